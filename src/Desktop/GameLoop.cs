using System.Diagnostics;
using SDL;

namespace Skyvolley.Desktop;

/// <summary>Runs an app in a window: events, a step, a picture, a rest. Without focus it all but sleeps.</summary>
internal sealed class GameLoop(App app, Window window, Renderer renderer)
{
    /// <summary>How often answers from the network, and signals, are looked at while the game is suspended.</summary>
    private static readonly TimeSpan IdleBeat = TimeSpan.FromMilliseconds(100);

    private readonly WindowEvents events = new(window, app);
    private readonly FramePacer pacer = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastStep;

    public void RunFrame()
    {
        var wasFocused = app.IsFocused;
        events.Deliver(patience: wasFocused ? TimeSpan.Zero : IdleBeat);

        // The time spent waiting for the focus to return is no part of the game.
        var now = clock.Elapsed;
        app.Step(app.IsFocused && !wasFocused ? 0 : (now - lastStep).TotalSeconds);
        lastStep = now;

        if (app.IsFocused || events.PictureWasLost)
        {
            renderer.DrawWindow(app, window.Letterbox);
            window.Present(waitForDisplay: Screen.VerticalSyncCount > 0);
        }

        if (app.IsFocused)
            SDL3.SDL_DelayNS((ulong)pacer.RestAfterFrame(clock.Elapsed, Screen.TargetFrameRate).TotalNanoseconds);
    }
}
