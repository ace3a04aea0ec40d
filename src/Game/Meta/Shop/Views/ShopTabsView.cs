/*
 * Builds the shop's tabs from a view model and reports taps on them. Render replaces all tabs and
 * wires each one's tap to OnButtonTabTapped, while ChangeTab only switches the looks of the tabs
 * that the last Render made. A tap changes no look by itself: the subscriber has to answer it with
 * ChangeTab or Render.
 */
namespace Skyvolley.Game.Meta;

/// <summary>
/// The row of tabs, made afresh at every render. Each template carries a <see cref="ShopButtonTab"/>.
/// </summary>
public sealed class ShopTabsView : Component
{
    private readonly List<ShopButtonTab> listTabs = [];

    public event Action<TabCategory>? OnButtonTabTapped;

    public required Template ButtonTabLeft { get; init; }

    public required Template ButtonTabCenter { get; init; }

    public required Template ButtonTabRight { get; init; }

    public required Pane RectHolderTabs { get; init; }

    public required Image GradientBackground { get; init; }

    public void Render(ShopTabsViewModel viewModel)
    {
        listTabs.ForEach(tab => tab.Object.Destroy());
        listTabs.Clear();
        foreach (var (index, config) in viewModel.tabs.Index())
        {
            // The first test wins, so a single tab gets the left template; with three tabs, the
            // indices 0, 1 and 2 give left, center and right.
            var template =
                index == 0 ? ButtonTabLeft : index == viewModel.tabs.Length - 1 ? ButtonTabRight : ButtonTabCenter;
            var isSelected = config.tabCategory == viewModel.tabSelected;
            listTabs.Add(template.Instantiate(RectHolderTabs.Object).Require<ShopButtonTab>());
            listTabs[^1].ConfigureTab(config, isSelected, category => OnButtonTabTapped?.Invoke(category));
            // The background follows the selected tab's colors. If no tab matches the selected
            // category, it keeps the gradient it had.
            if (isSelected)
                GradientBackground.Gradient =
                    new Gradient(config.colorBackgroundLinear1, config.colorBackgroundLinear2);
        }
    }

    public void ChangeTab(TabCategory category) => listTabs.ForEach(tab => tab.ChangeStatus(category));
}

/// <summary>One tab, with a look for when it is selected and a tappable one for when it is not.</summary>
public sealed class ShopButtonTab : Component
{
    public required SceneObject ButtonTabEnabled { get; init; }

    public required Button ButtonTabDisabled { get; init; }

    public required Label TextTabEnabled { get; init; }

    public required Label TextTabDisabled { get; init; }

    public required Image ImageColorEnabled { get; init; }

    public required Image ImageColorDisabled { get; init; }

    public TabConfig? tabConfig { get; private set; }

    public void ConfigureTab(TabConfig config, bool enabled, Action<TabCategory> onTapped)
    {
        tabConfig = config;
        // Only the unselected look gets a listener, so tapping the tab that is already selected
        // raises nothing.
        ButtonTabDisabled.SetListener(() => onTapped(config.tabCategory));
        Object.Name = TextTabEnabled.Text = TextTabDisabled.Text = config.tabCategory.ToString();
        Show(enabled);
        // Without this flag the config's colors are ignored and the template's own stay.
        if (!config.editDefaultColors)
            return;

        (ImageColorEnabled.Color, ImageColorDisabled.Color) = (config.colorTabEnabled, config.colorTabDisabled);
        (TextTabEnabled.Color, TextTabDisabled.Color) = (config.colorTabTextEnabled, config.colorTabTextDisabled);
    }

    /// <summary>
    /// Before ConfigureTab there is no config, which matches no category, so the tab would show as
    /// unselected.
    /// </summary>
    public void ChangeStatus(TabCategory selected) => Show(selected == tabConfig?.tabCategory);

    private void Show(bool selected)
    {
        ButtonTabEnabled.SetActive(selected);
        ButtonTabDisabled.Object.SetActive(!selected);
    }
}
