using Skyvolley.Game.Meta;

namespace Skyvolley.Game.Run;

/// <summary>A finger that shows, for a moment, how to spread the swarm.</summary>
public sealed class SpreadTutorialView : Component
{
    private const float SecondsShown = 2f;
    private const float SecondsPerSwipe = 2f;

    private Tween? swipe;

    public required Image Finger { get; init; }

    public void Show()
    {
        Object.SetActive(true);
        swipe ??= FingerSwipe.Loop(Finger, SecondsPerSwipe);
        AfterRealTime(SecondsShown, () => Object.SetActive(false));
    }
}
