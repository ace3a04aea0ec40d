/*
 * Passes the popup's taps on as events and plays the celebration of the unlock.
 * SpecialEventMediator answers the events; after the last video it calls Render first and
 * Celebrate second, so the card is already the unlocked one when it fades back in.
 */
namespace Skyvolley.Game.Meta;

/// <summary>The seasonal event's popup. Its object also holds a sliding element and a canvas group.</summary>
public sealed class SpecialEventPopup : Component
{
    private const float SecondsToFade = 0.5f;
    private const float CelebrationEndsAt = 2.5f;
    private const float MainViewReturnsAt = 2.75f;

    public event Action? OnCharacterShopTapped;

    public event Action? OnArrowShopTapped;

    public event Action? OnClaimTapped;

    public event Action? OnBackTapped;

    /// <summary>Its object holds a canvas group.</summary>
    public required SpecialEventMainView MainView { get; init; }

    public required CanvasGroup Celebration { get; init; }

    public void Render(SpecialEventViewModel model) => MainView.Render(model);

    public void Celebrate()
    {
        var main = MainView.Object.Require<CanvasGroup>();
        main.Alpha = 0f;
        Celebration.Object.SetActive(true);
        Tween.Sequence(this)
            .Insert(0f, Celebration.TweenAlpha(1f, SecondsToFade))
            .Insert(CelebrationEndsAt, Celebration.TweenAlpha(0f, SecondsToFade))
            .Insert(MainViewReturnsAt, main.TweenAlpha(1f, SecondsToFade));
        // The fade-out starts at 2.5 seconds and takes 0.5, so the celebration is switched off at
        // 3. The main view fades in from 2.75 and is full at 3.25.
        After(CelebrationEndsAt + SecondsToFade, () => Celebration.Object.SetActive(false));
    }

    public void HandleCharacterShopTapped() => OnCharacterShopTapped?.Invoke();

    public void HandleArrowShopTapped() => OnArrowShopTapped?.Invoke();

    public void HandleClaimTapped() => OnClaimTapped?.Invoke();

    public void GoBack() => OnBackTapped?.Invoke();
}
