using Silk.NET.OpenGL;
using Skyvolley.Game.Run;

namespace Skyvolley.Playtest;

/// <summary>A whole frame in the window, from the game's step to the picture on the display, never resting.</summary>
internal static class FrameBench
{
    private const int FramesOfFloor = 300;

    /// <summary>The frames between get no picture, which leaves time for a whole run in each environment.</summary>
    private const int DrawEvery = 4;

    public static IEnumerable<Figure> Measure(Darkroom darkroom, string level)
    {
        var box = darkroom.Window.Letterbox;
        yield return new($"empty frame at {box.Width} x {box.Height} (the floor)", Floor(darkroom).Median, "ms",
            Note: darkroom.Window.GL.GetStringS(StringName.Renderer));

        // The first run also compiles this program, which the published game has behind it.
        Play(darkroom, level, GameEnvironmentType.Forest);
        foreach (var environment in Enum.GetValues<GameEnvironmentType>().Except([GameEnvironmentType.Undefined]))
        {
            var frames = Play(darkroom, level, environment);
            yield return new($"whole frame, {environment}, median", frames.Median, "ms", 12);
            yield return new("    99th percentile", frames.Percentile(99), "ms", 16.7, $"worst {frames.Worst:0} ms");
        }
    }

    private static Timings Floor(Darkroom darkroom)
    {
        var frames = new Timings();
        for (var i = 0; i < FramesOfFloor; i++)
        {
            frames.Time(() =>
            {
                darkroom.Window.GL.Clear(ClearBufferMask.ColorBufferBit);
                darkroom.Window.Present(waitForDisplay: false);
            });
        }

        return frames;
    }

    private static Timings Play(Darkroom darkroom, string level, GameEnvironmentType environment)
    {
        using var run = new BenchRun(level, environment);
        darkroom.Show(run.Game.App);

        var frames = new Timings();
        for (var frame = 0; run.Steer(); frame++)
        {
            if (frame % DrawEvery != 0)
            {
                run.Step();
                continue;
            }

            frames.Time(() =>
            {
                run.Step();
                darkroom.Show(run.Game.App);
            });
        }

        return frames;
    }
}
