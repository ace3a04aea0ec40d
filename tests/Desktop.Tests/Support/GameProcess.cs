using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Skyvolley.Desktop.Tests;

/// <summary>The shipped program, started as a player starts it.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;
    private readonly StringBuilder output = new();

    /// <param name="display">Null for a machine without one.</param>
    /// <param name="soundFile">Takes the place of a sound device. Without it the machine has none.</param>
    /// <param name="systemSound">Leaves the sound to whatever devices the machine has, however few.</param>
    /// <param name="hasGraphicsDriver">False to leave the display's OpenGL without a driver to load.</param>
    public GameProcess(
        VirtualDisplay? display,
        string[] arguments,
        string? soundFile = null,
        bool hasCultures = true,
        bool systemSound = false,
        bool hasGraphicsDriver = true)
    {
        // Started as from a terminal: a runner that was itself started in the background hands on an ignored Ctrl-C,
        // and the runtime, as it should, leaves an ignored Ctrl-C ignored.
        var start = new ProcessStartInfo(
            "env", ["--default-signal=INT", "dotnet", typeof(Window).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = "none",
                ["SDL_AUDIO_DRIVER"] = systemSound ? null : soundFile is null ? "none" : "disk",
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = soundFile,
                ["SKYVOLLEY_GAME_ID"] = null,
                ["DOTNET_SYSTEM_GLOBALIZATION_INVARIANT"] = hasCultures ? null : "1",
            },
        };
        if (!hasGraphicsDriver)
            start.Environment["LIBGL_DRIVERS_PATH"] = "/nonexistent";
        PassOnTheActiveMutant(start.Environment);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            lock (output)
            {
                if (line.Data is not null)
                    output.AppendLine(line.Data);
            }
        };
        process.BeginOutputReadLine();
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>
    /// Under Stryker.NET the one break of the code to try is chosen in this test process. The game's own process learns
    /// it only from its environment, and would otherwise run every test unbroken.
    /// </summary>
    private static void PassOnTheActiveMutant(IDictionary<string, string?> environment)
    {
        var control = typeof(Window).Assembly.GetTypes().FirstOrDefault(type => type.Name == "MutantControl");
        if (control is null)
            return;

        control.GetMethod("IsActive")!.Invoke(null, [-1]);
        var active = (int)control.GetField("ActiveMutant")!.GetValue(null)!;
        environment["STRYKER_MUTANT_ID_CONTROL_VAR"] = "SKYVOLLEY_ACTIVE_MUTANT";
        environment["SKYVOLLEY_ACTIVE_MUTANT"] = active.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Like <see cref="Eventually.True"/>, but gives up at once, and says why, if the game ends.</summary>
    public void RunUntil(Func<bool> condition, string what, Action? meanwhile = null) => Eventually.True(
        condition,
        () =>
        {
            if (process.HasExited)
                Assert.Fail($"The game ended before {what}: {errors.Result}");
            meanwhile?.Invoke();
        },
        what);

    public void Signal(string name) => process.Signal(name);

    /// <summary>The names that the system lists for the game's threads, as they stand now.</summary>
    public List<string> ThreadNames()
    {
        List<string> names = [];
        foreach (var task in Directory.GetDirectories($"/proc/{process.Id}/task"))
        {
            try
            {
                names.Add(File.ReadAllText($"{task}/comm").TrimEnd());
            }
            catch (IOException)
            {
                // That thread has ended since the list was read.
            }
        }

        return names;
    }

    public (int ExitCode, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Eventually.Patience), "The game did not end.");
        return (process.ExitCode, errors.Result);
    }

    /// <summary>What the game has printed on its standard output, once it has ended.</summary>
    public string Output
    {
        get
        {
            process.WaitForExit();
            lock (output)
                return output.ToString();
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
