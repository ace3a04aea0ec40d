using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Hides the main menu when a screen takes over, and brings it back. Each level has one of its own.</summary>
public sealed class MainMenuHider : Component
{
    private const float StandardDuration = 0.5f;

    private static readonly AppLocal<MainMenuHider?> First = new();

    private readonly Dictionary<CanvasGroup, Tween> fades = [];
    private bool fetchedExtras;

    /// <summary>The first one that is still alive. Null between two levels.</summary>
    public static MainMenuHider? Instance => First.Value = First.Value.IfAlive() ?? World.Find<MainMenuHider>();

    /// <summary>The panels that fade.</summary>
    public List<CanvasGroup> ElementsToHide { get; init; } = [];

    public List<SlidingUIElement> ElementsToSlide { get; init; } = [];

    public required ShopMainButton ShopButton { get; init; }

    public required SceneObject CoinCounter { get; init; }

    public required SceneObject LevelCounter { get; init; }

    /// <summary>The settings button.</summary>
    public required SceneObject Options { get; init; }

    /// <summary>The swipe hint of the alternative layout.</summary>
    public required SceneObject NewTutorial { get; init; }

    // The challenges and the daily event set these as they add themselves to the menu.
    public SceneObject? Challenges { get; set; }

    public SlidingUIElement? EventButton { get; set; }

    public ValentineMainDecorationView? ValentineDecoration { get; set; }

    public SceneObject? EventProgress { get; set; }

    public bool IsHidden { get; set; }

    public void HideAll()
    {
        HideCommon(StandardDuration, changeActiveState: false);
        HideCoinCounter();
        HideOptionsButton();
        HideNewTutorial();
    }

    public void ShowAll()
    {
        ShowCommon(StandardDuration, changeActiveState: false);
        ShowCoinCounter();
        ShowOptionsButton();
        ShowNewTutorial();
    }

    /// <param name="duration">The seconds that the panels take to fade.</param>
    /// <param name="changeActiveState">Lets the sliding elements switch themselves off while they are away.</param>
    public void HideCommon(float duration, bool changeActiveState)
    {
        foreach (var panel in ActivePanels())
        {
            panel.SetTouchable(false);
            Fade(panel, 0f, duration);
        }

        ElementsToSlide.ForEach(element => element.SlideOut(changeActiveState));
        HideShopButton();
        HideEventMainElements();
        IsHidden = true;
    }

    /// <inheritdoc cref="HideCommon"/>
    public void ShowCommon(float duration, bool changeActiveState)
    {
        foreach (var panel in ActivePanels())
            Fade(panel, 1f, duration).OnComplete(() => panel.SetTouchable(true));

        ElementsToSlide.ForEach(element => element.SlideIn(changeActiveState));
        ShowEventMainElements();
        ShowShopButton();
        IsHidden = false;
    }

    public void HideEventMainElements()
    {
        EventButton?.SlideOut(tryDisable: true);
        EventProgress?.SetActive(false);
        ValentineDecoration?.Hide();
    }

    public void ShowEventMainElements()
    {
        EventButton?.SlideIn(tryEnable: true);
        EventProgress?.SetActive(true);
        ValentineDecoration?.Render();
    }

    public void HideShopButton() => ShopButton.Hide();

    public void ShowShopButton() => ShopButton.Render();

    public void HideCoinCounter() => CoinCounter.SetActive(false);

    public void ShowCoinCounter() => CoinCounter.SetActive(true);

    public void HideLevelCounter() => LevelCounter.SetActive(false);

    public void ShowLevelCounter() => LevelCounter.SetActive(true);

    public void HideOptionsButton() => Options.SetActive(false);

    public void ShowOptionsButton() => Options.SetActive(true);

    public void HideChallengesButton() => Challenges?.SetActive(false);

    public void HideNewTutorial() => SetNewTutorial(false);

    public void ShowNewTutorial() => SetNewTutorial(true);

    protected override void OnCreate() => First.Value = First.Value.IfAlive() ?? this;

    private void SetNewTutorial(bool shown)
    {
        if (RemoteConfigAPI.NEW_MAIN_UI)
            NewTutorial.SetActive(shown);
    }

    private IEnumerable<CanvasGroup> ActivePanels()
    {
        // The upgrade buttons outlive the levels, so they are in another scene and have to be looked for.
        if (!fetchedExtras && World.Find<IdleIncrementUpgradeButton>(includeInactive: true) is { } upgrade)
        {
            ElementsToHide.Add(upgrade.Object.Parent!.Require<CanvasGroup>());
            fetchedExtras = true;
        }

        return ElementsToHide.Where(panel => panel.Object.ActiveInHierarchy);
    }

    /// <summary>Cancels the panel's last fade, which could otherwise end later and have the last word.</summary>
    private Tween Fade(CanvasGroup panel, float alpha, float duration)
    {
        fades.GetValueOrDefault(panel)?.Kill();
        return fades[panel] = panel.TweenAlpha(alpha, duration);
    }
}
