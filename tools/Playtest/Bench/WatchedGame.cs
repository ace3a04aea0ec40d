using System.Diagnostics;
using System.Text.Json;
using Skyvolley.Desktop;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using Skyvolley.StandIns;

namespace Skyvolley.Playtest;

/// <summary>The game as ./play builds it, running on a desk with one level and a whole swarm to start with.</summary>
internal sealed class WatchedGame : IDisposable
{
    /// <summary>In the window, which opens in the middle of the display, and clear of anything that moves.</summary>
    private static readonly (int X, int Y) Spot = (VirtualDisplay.Width / 2, VirtualDisplay.Height / 2 - 475);

    private static readonly string Program =
        Path.GetFullPath("../../../publish/Desktop/release/Skyvolley.dll", AppContext.BaseDirectory);

    /// <summary>As ./play sets it.</summary>
    private static readonly (string Name, string Value) YoungGeneration = ("DOTNET_GCgen0size", "0x400000");

    private readonly Desk desk;
    private readonly Stopwatch age;
    private readonly Process process;
    private readonly string level;
    private readonly string logs;
    private readonly HashSet<string> earlierLogs;

    public WatchedGame(Desk desk, string level)
    {
        (this.desk, this.level) = (desk, level);
        var (data, remote) = (desk.PathOf("data"), desk.PathOf("remote.json"));
        logs = Path.Combine(data, LogFile.FolderName);
        earlierLogs = [.. Directory.Exists(logs) ? Directory.GetFiles(logs) : []];
        var levels = new { Progression = level[LevelText.RegularPrefix.Length..].TrimStart('0') };
        File.WriteAllText(remote, JsonSerializer.Serialize(new { Levels = levels }));
        Directory.CreateDirectory(data);
        var settings = $$"""{ "{{PlayerPrefsConstants.ArrowLevel}}": {{BenchRun.Arrows}} }""";
        File.WriteAllText(Path.Combine(data, SettingsStore.FileName), settings);

        age = Stopwatch.StartNew();
        process = Process.Start(new ProcessStartInfo("dotnet", [Program, "--data-dir", data, "--remote-config", remote])
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["DISPLAY"] = desk.Display.Name,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                [YoungGeneration.Name] = YoungGeneration.Value,
            },
        })!;
        process.BeginOutputReadLine();
    }

    /// <summary>
    /// The resident high-water mark, rounded up to a tenth of a megabyte, so that a figure over its target is never
    /// printed or judged as within it.
    /// </summary>
    public double PeakMegabytes => Math.Ceiling(Refreshed.PeakWorkingSet64 / (1024.0 * 1024 / 10)) / 10;

    private Process Refreshed
    {
        get
        {
            process.Refresh();
            return process;
        }
    }

    /// <returns>The time since the start of the process. An empty display is black.</returns>
    public TimeSpan WaitForFirstFrame() => WaitUntil(() => Look() != 0);

    /// <returns>The time since the start of the process, when the title has begun to fade from the level.</returns>
    public TimeSpan WaitForLevel()
    {
        WaitUntil(IsLoadingLevel);
        var title = Look();
        return WaitUntil(() => Look() != title);
    }

    public void HoldFinger(TimeSpan duration)
    {
        desk.Do($"sleep 1 mousemove --window {desk.FindWindow()} 270 500 mousedown 1");
        Thread.Sleep(duration);
        desk.Do("mouseup 1");
    }

    public double ShareOfCoreUnfocused(TimeSpan duration)
    {
        var root = desk.Do("search --maxdepth 0 --name \"\"");
        desk.Do($"windowfocus --sync {desk.FindWindow()} sleep 0.5 windowfocus {root} sleep 2");
        var before = Refreshed.TotalProcessorTime;
        Thread.Sleep(duration);
        return (Refreshed.TotalProcessorTime - before) / duration;
    }

    public void Dispose()
    {
        process.Signal("TERM");
        process.WaitForExit();
        process.Dispose();
    }

    private int Look() => desk.Look(Spot.X, Spot.Y);

    /// <summary>The terminal shows only warnings, so the level's name is looked for in this launch's log.</summary>
    private bool IsLoadingLevel()
    {
        if (!Directory.Exists(logs))
            return false;

        foreach (var log in Directory.GetFiles(logs).Where(log => !earlierLogs.Contains(log)))
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            if (reader.ReadToEnd().Contains(level, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    private TimeSpan WaitUntil(Func<bool> condition)
    {
        for (; !condition(); Thread.Sleep(2))
        {
            if (process.HasExited)
                throw new LaunchException("The game ended while it was being measured.");
        }

        return age.Elapsed;
    }
}
