/*
 * Holds the app's tweens and moves them on by the frame's game or real time. Advance leaves out
 * those born in this frame, those whose owner is not running and those a sequence plays, then
 * removes what is nested or over.
 */
namespace Skyvolley.Engine;

internal sealed class TweenRunner(App app)
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        tween.BirthFrame = app.Clocks.Frame;
        tweens.Add(tween);
    }

    public void Advance()
    {
        var clocks = app.Clocks;
        // The count is taken once and the list only grows during the loop, so tweens that a
        // callback adds wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsNested || tween.BirthFrame == clocks.Frame || !app.IsRunning(tween.Owner))
                continue;

            try
            {
                tween.Advance(tween.CountsRealTime ? clocks.RealDelta : clocks.Delta);
            }
            catch (Exception exception)
            {
                // Killed, or it could throw again every frame.
                tween.Kill();
                app.ReportFault(exception);
            }
        }

        // Nested tweens live on in their sequence's entries.
        tweens.RemoveAll(static tween => tween.IsNested || !tween.IsPlaying);
    }

    /// <summary>Whether the item has a playing tween, leaving out its delayed calls.</summary>
    public bool AnyOf(SceneItem owner)
    {
        foreach (var tween in tweens)
        {
            if (IsOwnTween(tween, owner))
                return true;
        }

        return false;
    }

    /// <summary>Kills the playing tweens of an item, leaving out its delayed calls.</summary>
    public void KillAllOf(SceneItem owner)
    {
        foreach (var tween in tweens)
        {
            if (IsOwnTween(tween, owner))
                tween.Kill();
        }
    }

    private static bool IsOwnTween(Tween tween, SceneItem owner) =>
        tween.Owner == owner && tween is { IsPlaying: true, IsNested: false } and not Pause;
}
