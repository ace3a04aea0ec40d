using Silk.NET.OpenGL;
using Skyvolley.Game.Run;

namespace Skyvolley.Playtest;

/// <summary>A whole frame in the window, from the game's step to the picture on the display, never resting.</summary>
internal static class FrameBench
{
    private const int FramesOfFloor = 300;

    /// <summary>The frames between get no picture, which leaves time for a whole run in each environment.</summary>
    private const int DrawEvery = 4;

    /// <summary>Drawn before every environment, so that the reference meets the same load as the game.</summary>
    private const int FramesOfReference = 40;

    private const double MedianPerReference = 1.4, PercentilePerReference = 1.9;

    public static IEnumerable<Figure> Measure(Darkroom darkroom, string level)
    {
        var box = darkroom.Window.Letterbox;
        yield return new($"empty frame at {box.Width} x {box.Height} (the floor)", Floor(darkroom).Median, "ms",
            Note: darkroom.Window.GL.GetStringS(StringName.Renderer));

        using var reference = new ReferenceScene();
        var (bare, played) = (new Timings(), new List<(GameEnvironmentType, Timings, string Load)>());

        // The first run also compiles this program, which the published game has behind it.
        Draw(darkroom, reference, new Timings());
        Play(darkroom, level, GameEnvironmentType.Forest);
        foreach (var environment in Enum.GetValues<GameEnvironmentType>().Except([GameEnvironmentType.Undefined]))
        {
            Draw(darkroom, reference, bare);
            played.Add((environment, Play(darkroom, level, environment), Figure.LoadNow()));
        }

        var median = bare.Median;
        yield return new("bare reference scene, median", median, "ms",
            Note: $"{ReferenceScene.Triangles:#,0} triangles, 4x MSAA, {bare.Count} frames");
        yield return new("    99th percentile", bare.Percentile(99), "ms") { Reference = median };
        foreach (var (environment, frames, load) in played)
        {
            yield return new($"whole frame, {environment}, median", frames.Median, "ms", MedianPerReference)
            {
                Reference = median,
                Load = load,
            };
            yield return new("    99th percentile", frames.Percentile(99), "ms", PercentilePerReference,
                $"worst {frames.Worst:0} ms")
            { Reference = median, Load = load };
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

    private static void Draw(Darkroom darkroom, ReferenceScene reference, Timings frames)
    {
        // The first frames bring its meshes back to the graphics card.
        for (var i = 0; i < DrawEvery; i++)
            darkroom.Show(reference.App);
        for (var i = 0; i < FramesOfReference; i++)
            frames.Time(() => darkroom.Show(reference.App));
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
