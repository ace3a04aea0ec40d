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

    /// <summary>A contact's work ends this long after it, as in the logic's measure.</summary>
    private const int FramesOfAContact = 30;

    public static IEnumerable<Figure> Measure(Darkroom darkroom, string level)
    {
        var box = darkroom.Window.Letterbox;
        yield return new($"empty frame at {box.Width} x {box.Height} (the floor)", Floor(darkroom).Median, "ms",
            Note: darkroom.Window.GL.GetStringS(StringName.Renderer));

        using var reference = new ReferenceScene();
        var (bare, played) = (new Timings(), new List<(GameEnvironmentType, Timings, string Load)>());
        var quiet = new QuietFrames();

        // The first run also compiles this program, which the published game has behind it.
        Draw(darkroom, reference, new Timings());
        Play(darkroom, level, GameEnvironmentType.Forest, new QuietFrames());
        foreach (var environment in Enum.GetValues<GameEnvironmentType>().Except([GameEnvironmentType.Undefined]))
        {
            Draw(darkroom, reference, bare);
            played.Add((environment, Play(darkroom, level, environment, quiet), Figure.LoadNow()));
        }

        yield return new("most allocated in a drawn frame, no contact", quiet.Bytes.DefaultIfEmpty().Max(), "B", 0,
            $"{quiet.Bytes.Count(bytes => bytes > 0)} of {quiet.Bytes.Count} such frames allocate; " +
            $"{quiet.WithCollection} with a collection left out");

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

    private static Timings Play(Darkroom darkroom, string level, GameEnvironmentType environment, QuietFrames quiet)
    {
        using var run = new BenchRun(level, environment);
        darkroom.Show(run.Game.App);

        var frames = new Timings();
        var sinceContact = 0;
        for (var frame = 0; run.Steer(); frame++)
        {
            var contacts = run.Contacts;
            if (frame % DrawEvery != 0)
            {
                run.Step();
                sinceContact = run.Contacts == contacts ? sinceContact + 1 : 0;
                continue;
            }

            // Reading the counters takes nanoseconds, against milliseconds for the frame.
            var (allocated, paused) = (0L, TimeSpan.Zero);
            frames.Time(() =>
            {
                var (bytes, pauses) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalPauseDuration());
                run.Step();
                darkroom.Show(run.Game.App);
                (allocated, paused) = (GC.GetAllocatedBytesForCurrentThread() - bytes,
                    GC.GetTotalPauseDuration() - pauses);
            });

            sinceContact = run.Contacts == contacts ? sinceContact + 1 : 0;
            if (sinceContact > FramesOfAContact)
                quiet.Add(allocated, paused > TimeSpan.Zero);
        }

        return frames;
    }

    /// <summary>What the frame's own thread allocated in each drawn frame with no contact.</summary>
    private sealed class QuietFrames
    {
        public List<long> Bytes { get; } = [];

        public int WithCollection { get; private set; }

        /// <summary>
        /// A collection that another thread brings about while this one is in the graphics driver makes this thread's
        /// count jump by kilobytes that it never allocated, so such a frame says nothing either way.
        /// </summary>
        public void Add(long bytes, bool collected)
        {
            if (collected)
                WithCollection++;
            else
                Bytes.Add(bytes);
        }
    }
}
