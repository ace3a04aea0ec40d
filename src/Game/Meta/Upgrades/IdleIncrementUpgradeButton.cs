using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>An upgrade button as one of the two menu layouts draws it.</summary>
public sealed record UpgradeButtonLayout(Button Button, Label Title, Label Level, Label Cost, Label RewardedAds)
{
    /// <summary>The images that change when the upgrade cannot be had.</summary>
    public required IReadOnlyList<(Image Image, Sprite Enabled, Sprite Disabled)> Images { get; init; }
}

/// <summary>Shows an upgrade's level and its price, or that it is free for a video.</summary>
public sealed class IdleIncrementUpgradeButton : Component
{
    private IdleIncrementButtonViewModel? _viewModel;
    private Action? _onTapped;
    private bool usesNewLayout;

    public required UpgradeButtonLayout Classic { get; init; }

    public required UpgradeButtonLayout New { get; init; }

    /// <summary>True when the player can take what it last showed.</summary>
    public bool IsOffered => _viewModel
        is IdleIncrementButtonViewModelWithCash { CanAfford: true } or IdleIncrementButtonViewModelWithRewarded;

    private UpgradeButtonLayout Layout => usesNewLayout ? New : Classic;

    /// <summary>The new layout has its icons as images of their own.</summary>
    private string IconSuffix => usesNewLayout ? "" : " <sprite=0>";

    public void Render(IdleIncrementButtonViewModel? viewModel, Action onTapped)
    {
        (_viewModel, _onTapped) = (viewModel, onTapped);
        if (viewModel is IdleIncrementButtonViewModelWithCash cash)
        {
            Show(cash, cost: $"{cash.Cost}{IconSuffix}", rewarded: "");
            if (usesNewLayout && !cash.CanAfford)
                Layout.Cost.Color = Color.White;
        }
        else if (viewModel is IdleIncrementButtonViewModelWithRewarded)
        {
            Show(viewModel, cost: "", rewarded: $"FREE{IconSuffix}");
        }
    }

    public void HandleTapped()
    {
        HapticAPI.Instance.TriggerButtonPressed();
        _onTapped?.Invoke();
    }

    protected override void OnCreate()
    {
        usesNewLayout = RemoteConfigAPI.NEW_MAIN_UI;
        Classic.Button.Object.SetActive(!usesNewLayout);
        New.Button.Object.SetActive(usesNewLayout);
    }

    /// <summary>An empty label is switched off, and with it any icon that it carries.</summary>
    private static void ShowOrHide(Label label, string text)
    {
        label.Text = text;
        label.Object.SetActive(text.Length > 0);
    }

    private void Show(IdleIncrementButtonViewModel viewModel, string cost, string rewarded)
    {
        Layout.Title.Text = viewModel.Title;
        Layout.Level.Text = $"Level {viewModel.Level}";
        ShowOrHide(Layout.Cost, cost);
        ShowOrHide(Layout.RewardedAds, rewarded);
        Layout.Button.Interactable = IsOffered;
        foreach (var (image, enabled, disabled) in Layout.Images)
            image.Sprite = IsOffered ? enabled : disabled;
    }
}
