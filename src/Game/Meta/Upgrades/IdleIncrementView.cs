using Skyvolley.Game.Run;

namespace Skyvolley.Game.Meta;

/// <summary>The two upgrade buttons of the main menu.</summary>
public sealed class IdleIncrementView : SimplePopupRenderer
{
    public event Action? OnArrowTapped;

    public event Action? OnIncomeTapped;

    public required IdleIncrementUpgradeButton Arrow { get; init; }

    public required IdleIncrementUpgradeButton Income { get; init; }

    public required AvailableUpgradeAnimation AvailableUpgradeAnimation { get; init; }

    public void Render(IdleIncrementButtonViewModel arrowViewModel, IdleIncrementButtonViewModel incomeViewModel)
    {
        // The menu fades this popup too, and a fade begun in the last level may still be running.
        CanvasGroup.Object.KillTweens();
        Render(onClosed: () => { });
        Arrow.Render(arrowViewModel, () => OnArrowTapped?.Invoke());
        Income.Render(incomeViewModel, () => OnIncomeTapped?.Invoke());
        AvailableUpgradeAnimation.Render(Arrow, Income);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (FADE_IN_DURATION, FADE_OUT_DURATION) = (0f, 0.1f);
    }
}
