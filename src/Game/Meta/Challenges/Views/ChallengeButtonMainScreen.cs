/*
 * Shows one of three sprites, or none, for the challenge button. OnStart picks the look from the
 * stored progress; at the first load of the unlocking level it runs Unlock, which goes from
 * disabled through the animation to enabled. While the component is enabled it also listens for
 * the start of a run, which stops the button from taking taps, and for a closed interstitial,
 * which can replay the unlocking.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The main screen's way to the challenges: hidden, locked, unlocking or open.</summary>
public sealed class ChallengeButtonMainScreen : Component
{
    private const float SecondsBeforeUnlocking = 0.6f;
    private const float SecondsUnlocking = 1.1f;

    private Gameplay? gameplay;
    /// <summary>
    /// Kept in a field because Unlock sets AnimationDone, after which IsJustUnlocked is false and
    /// HandleInterstitialClosed could not tell.
    /// </summary>
    private bool unlockedInThisLevel;

    /// <summary>It takes taps while it looks disabled too, so that the player can be told why.</summary>
    public required Button Button { get; init; }

    public required SceneObject SpriteEnabled { get; init; }

    public required SceneObject SpriteDisabled { get; init; }

    public required SceneObject SpriteAnimation { get; init; }

    public required SlidingUIElement SlidingUIElement { get; init; }

    public void Show() => SlidingUIElement.SlideIn(tryEnable: true);

    public void Hide() => SlidingUIElement.SlideOut(tryDisable: true);

    protected override void OnEnable()
    {
        // Held so that OnDisable unsubscribes from the same object; null if there is none.
        gameplay = World.Find<Gameplay>();
        gameplay?.OnGameStarted += HandleRunStarted;
        AdsAPI.OnInsterstitialClose += HandleInterstitialClosed;
    }

    protected override void OnDisable()
    {
        gameplay?.OnGameStarted -= HandleRunStarted;
        AdsAPI.OnInsterstitialClose -= HandleInterstitialClosed;
    }

    protected override void OnStart()
    {
        unlockedInThisLevel = ChallengeProgress.IsJustUnlocked;
        if (!ChallengeProgress.IsOffered)
        {
            Wear(null);
        }
        else if (unlockedInThisLevel)
        {
            StartRoutine(Unlock());
            Tracker.TrackChallengeUnlocked();
        }
        else
        {
            Wear(StoredLevel.Value < RemoteConfigAPI.CHALLENGES_CONFIG.Unlock ? SpriteDisabled : SpriteEnabled);
        }
    }

    private void HandleRunStarted()
    {
        Button.Interactable = false;
        SlidingUIElement.AlternatingSlide();
    }

    // The advert may have hidden the first showing.
    private void HandleInterstitialClosed()
    {
        if (!unlockedInThisLevel)
            return;

        // Two Unlock routines at once would switch each other's sprites.
        StopRoutines();
        StartRoutine(Unlock());
    }

    private IEnumerator<Wait> Unlock()
    {
        // Stored before the first wait, so that leaving midway does not play it again at the next
        // load.
        ChallengeProgress.AnimationDone = true;
        Wear(SpriteDisabled);
        yield return Wait.Seconds(SecondsBeforeUnlocking);
        Wear(SpriteAnimation);
        yield return Wait.Seconds(SecondsUnlocking);
        Wear(SpriteEnabled);
    }

    /// <summary>
    /// Null hides all three sprites and turns the button off; the disabled sprite leaves it on.
    /// </summary>
    private void Wear(SceneObject? look)
    {
        Button.Enabled = look is not null;
        foreach (var sprite in new[] { SpriteEnabled, SpriteDisabled, SpriteAnimation })
            sprite.SetActive(sprite == look);
    }
}
