/*
 * Loops the finger swipe and switches its own object off once the Gameplay found on enabling
 * raises OnGameStarted.
 */
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Meta;

/// <summary>The swipe hint, shown until the run starts.</summary>
public sealed class TutorialView : Component
{
    private const float SecondsPerSwipe = 1f;

    private Gameplay? gameplay;

    public required Image Finger { get; init; }

    protected override void OnEnable()
    {
        // Kept so that OnDisable unsubscribes from the same instance that was subscribed to here.
        gameplay = World.Find<Gameplay>();
        gameplay?.OnGameStarted += Hide;
    }

    protected override void OnStart() => FingerSwipe.Loop(Finger, SecondsPerSwipe);

    protected override void OnDisable() => gameplay?.OnGameStarted -= Hide;

    private void Hide() => Object.SetActive(false);
}
