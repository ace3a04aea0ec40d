using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Playtest;

/// <summary>Goes from level to level in one launch: how long each takes to appear, and what stays behind.</summary>
internal static class LoadBench
{
    /// <summary>Enough to have been through every level and environment, whose models are kept.</summary>
    private const int LoadsToWarmUp = 100;
    private const int Loads = 200;

    /// <summary>The memory held is sampled this often, so that a steady rise stands out from the ups and downs.</summary>
    private const int LoadsBetweenSamples = 20;

    /// <summary>Pictures between two loads, so that the renderer too gets to let go of what is gone.</summary>
    private const int FramesPerLevel = 10;
    private const double BytesPerMegabyte = 1 << 20;

    public static IEnumerable<Figure> Measure(Darkroom darkroom)
    {
        using var game = TestGame.Launch();
        var first = Load(darkroom, game, LoadsToWarmUp);
        var (loads, heap, resident) = (new Timings(), new Trend(), new Trend());
        for (var done = 0; done <= Loads; done += LoadsBetweenSamples)
        {
            var held = Held();
            heap.Add(done, held.Heap);
            resident.Add(done, held.Resident);
            if (done < Loads)
                Load(darkroom, game, LoadsBetweenSamples, loads);
        }

        return
        [
            new("level reload, request to first picture, median", loads.Median, "ms", 50),
            new("    99th percentile", loads.Percentile(99), "ms", 50, $"worst of the first loads {first.Worst:0} ms"),
            new($"growth of the heap over {Loads} level loads", Math.Round(heap.Growth(Loads), 2), "MB",
                Math.Round(heap.Noise(Loads), 2), $"{heap.Verdict(Loads)}; from {heap.First:0.0} MB"),
            new("    of the resident memory", Math.Round(resident.Growth(Loads), 1), "MB",
                Math.Round(resident.Noise(Loads), 1), $"{resident.Verdict(Loads)}; from {resident.First:0} MB"),
        ];
    }

    private static Timings Load(Darkroom darkroom, TestGame game, int count, Timings? loads = null)
    {
        loads ??= new Timings();
        var loader = game.Find<LevelLoader>();
        for (var i = 0; i < count; i++)
        {
            var leaving = game.Gameplay;
            loads.Time(() =>
            {
                game.Run(() =>
                {
                    StoredLevel.Advance();
                    loader.RestartLevelWithoutFadeIn();
                });
                game.AdvanceUntil(() => !leaving.IsAlive() && !LevelScene.IsLoading);
                game.Step();
                darkroom.Show(game.App);
            });

            for (var frame = 0; frame < FramesPerLevel; frame++)
            {
                game.Advance(0.1);
                darkroom.Show(game.App);
            }

            // These are the headless machine's records, which the desktop does not keep.
            game.Outbox.Requests.Clear();
            game.Outbox.Calls.Clear();
            game.Host.Sounds.Clear();
        }

        return loads;
    }

    private static (double Heap, double Resident) Held() =>
        (GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte, Environment.WorkingSet / BytesPerMegabyte);
}
