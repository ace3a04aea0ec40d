/*
 * Shows either a video icon or a turning spinner, depending on whether a rewarded video is ready.
 * While enabled it listens to the scene's CheckRVAvailable, if there is one. Every answer goes
 * through Apply, which switches the icons and owns the tween.
 */
namespace Skyvolley.Game.Services;

/// <summary>Swaps a button's video icon for a spinner while no video is ready.</summary>
public sealed class ChangerLoadingIcon : Component
{
    private const float FullTurn = 360f;
    private const float DegreesPerSecond = 179.9f;

    private CheckRVAvailable? checkRVAvailable;
    private Tween? tweenRotation;

    public required SceneObject originalIcon { get; init; }

    public required SceneObject loadingIcon { get; init; }

    /// <summary>What turns: the loading icon, or a part of it.</summary>
    public required SceneObject transformLoadingIcon { get; init; }

    protected override void OnEnable()
    {
        checkRVAvailable = World.Find<CheckRVAvailable>();
        checkRVAvailable?.OnRVAvailable += Apply;
        // Asks at once, so that the icon is right before the next periodic check.
        Apply(AdsAPI.IsRewardedAvailable);
    }

    protected override void OnDisable()
    {
        checkRVAvailable?.OnRVAvailable -= Apply;
        Apply(AdsAPI.IsRewardedAvailable);
    }

    private void Apply(bool available)
    {
        // Checks repeat the same answer, and starting again each time would jerk the spinner back
        // to zero.
        if (!available && tweenRotation is { IsPlaying: true })
            return;

        tweenRotation?.Kill();
        transformLoadingIcon.LocalRotation = Quaternion.Identity;
        originalIcon.SetActive(available);
        loadingIcon.SetActive(!available);
        if (!available)
        {
            tweenRotation = transformLoadingIcon.TweenSpin(new Vector3(0f, 0f, FullTurn), FullTurn / DegreesPerSecond)
                .WithEase(Ease.Linear)
                .WithLoops(Tween.Forever);
        }
    }
}
