using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>A finger that slides along a track until the run starts.</summary>
public static class SwipeHint
{
    private const float FingerSize = 150f;

    /// <summary>The hint's object has a <see cref="CanvasGroup"/>, for the menu to fade it by.</summary>
    public static Pane Build(string name, string caption)
    {
        // The fingertip, not the middle of the hand, runs along the track.
        var finger = Icon(Icons.Finger, FingerSize).Pivoted(new Vector2(0.41f, 0.9f));
        var track = Plate(Theme.Smoke, 2f * FingerSwipe.Reach + 70f, 44f).At(0f, 20f).With(
            Plate(Color.White.WithAlpha(0.85f), 2f * FingerSwipe.Reach - 40f, 12f),
            Icon(Symbols.Back, 76f).At(Anchor.Left, 14f, 0f),
            Icon(Symbols.Forward, 76f).At(Anchor.Right, -14f, 0f),
            finger);

        return Box(name, 760f, 230f, Text(caption, Theme.ButtonText, 700f).At(0f, 92f).Pulsing(0.03f), track)
            .At(MainScreen.SwipeHint)
            .Grouped(out _)
            .Having(new TutorialView { Finger = finger });
    }
}
