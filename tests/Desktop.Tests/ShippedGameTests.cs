/*
 * Runs the built game as a separate process on a virtual display and judges it by what it leaves
 * outside itself: window, picture, terminal, settings file, logs, recorded sound and exit code. A
 * test usually starts the game on the desk's data folder, polls with RunUntil until a stored key
 * or a log line shows how far it has come, sends a signal and then calls WaitForExit. Checks on
 * what the quit writes must follow that wait. Launches that should fail go through ExpectRefusal
 * instead. The data folder outlives a launch, so a test can start the game again on the same save.
 */
using System.Runtime.InteropServices;

namespace Skyvolley.Desktop.Tests;

/// <summary>The real program in a real window, seen only from outside.</summary>
public sealed class ShippedGameTests : IDisposable
{
    /// <summary>
    /// A picture must hold more distinct colours than this to count as drawn; a blank window holds
    /// one or a few.
    /// </summary>
    private const int ColoursInAPicture = 200;

    /// <summary>
    /// Compared with the whole error text, so the line break at its end counts and no further line
    /// may follow.
    /// </summary>
    private const string LostDisplay = $"{Window.Title}: The display has gone away; the game saves its progress and ends.\n";

    private readonly Desk desk = new();

    /// <summary>
    /// Naming the folder does not create it: a test that plants files before the first launch
    /// creates it first.
    /// </summary>
    private string DataFolder => desk.PathOf("data");

    [LinuxTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void It_opens_a_window_whose_picture_moves_on_and_SIGTERM_or_SIGINT_ends_it_in_order(string signal)
    {
        using var game = StartAndSeeWindow();
        Assert.Contains("540x960", desk.Do($"getwindowgeometry {desk.FindWindow()}"));
        game.RunUntil(() => desk.Look().Distinct().Count() > ColoursInAPicture, "the picture is not blank");
        // Taken only once the picture is no longer blank, so that the later difference is movement
        // and not the first drawing.
        var first = desk.Look();
        game.RunUntil(() => HasStored("SFXVolume"), "the game's own scenes load");
        game.RunUntil(() => !desk.Look().AsSpan().SequenceEqual(first), "the picture moves on");

        game.Signal(signal);

        // Exit code 0 and not a word on the terminal. The quit time is looked for afterwards,
        // since the quit writes it.
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.True(HasStored("AppLastQuit"));
    }

    [LinuxFact]
    public void Without_cultures_it_still_reads_the_date_on_which_the_daily_tasks_begin()
    {
        using var game = new GameProcess(desk.Display, ["--data-dir", DataFolder], hasCultures: false);
        // These tasks are stored only once their first day is set, so the key shows that the date
        // was read without culture data.
        game.RunUntil(() => HasStored("ObjectiveProgressions_v2"), "the first day's tasks are set");

        game.Signal("TERM");

        Assert.Equal((0, ""), game.WaitForExit());
    }

    /// <summary>A method compiled a second time, once it is found busy, would stay in memory beside the first copy.</summary>
    [LinuxFact]
    public void Its_code_is_compiled_once_and_not_again_when_it_is_found_busy()
    {
        using var game = StartAndSeeWindow();
        game.RunUntil(() => ThisLaunchsLog().Contains("The data name we're loading is Level_001"), "the level is logged");
        // Recompiling starts in the background a little after the methods get busy, so the threads
        // are given time to appear before they are listed.
        Thread.Sleep(TimeSpan.FromSeconds(1));

        // The runtime's recompiling thread has a name that begins this way. Linux keeps just
        // fifteen characters of a thread's name, so the start is all that can be compared.
        Assert.DoesNotContain(game.ThreadNames(), name => name.StartsWith(".NET Tiered", StringComparison.Ordinal));
    }

    [LinuxFact]
    public void The_terminal_shows_only_warnings_and_the_whole_log_is_kept_for_the_last_few_launches()
    {
        var logs = Path.Combine(DataFolder, LogFile.FolderName);
        Directory.CreateDirectory(logs);
        // Only the paths are worked out anew at each enumeration, so the query can be run for
        // writing here and again for the comparison at the end.
        var earlier = Enumerable.Range(1, 7).Select(day => Path.Combine(logs, $"2026-01-0{day}_12-00-00-000.log"));
        foreach (var log in earlier)
            File.WriteAllText(log, "an earlier launch");

        // Not even the sound libraries may speak up, though a machine without a sound device gives them cause.
        using var game = new GameProcess(desk.Display, ["--data-dir", DataFolder], systemSound: true);
        // Until this launch has a log, the newest file is an earlier one, whose text does not
        // match, so the wait goes on.
        game.RunUntil(() => ThisLaunchsLog().Contains("The data name we're loading is Level_001"), "the level is logged");
        game.Signal("TERM");

        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Equal("", game.Output);
        // This launch's log sorts last and is skipped; it takes one of the places kept. Were
        // LaunchesKept 5, the earlier logs of days 4 to 7 would remain.
        Assert.Equal(
            [.. earlier.TakeLast(LogFile.LaunchesKept - 1).Select(Path.GetFileName)],
            Directory.GetFiles(logs).Order(StringComparer.Ordinal).SkipLast(1).Select(Path.GetFileName));
    }

    [LinuxFact]
    public void The_log_file_keeps_the_run_though_the_terminal_falls_silent_once_the_first_level_starts()
    {
        using var game = StartAndSeeWindow();
        // Press, a pull of 40 pixels to the right and release in one command. It is repeated while
        // the test waits, as a drag made before the level is ready does nothing lasting.
        var drag = $"mousemove --window {desk.FindWindow()} 270 400 mousedown 1 mousemove_relative 40 0 mouseup 1";

        // The first gate is passed well inside the first level, whose start switches the console log off.
        game.RunUntil(() => ThisLaunchsLog().Contains("Door hit"), "the run is logged", meanwhile: () => desk.Do(drag));
        game.Signal("TERM");

        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Contains("Info    The data name we're loading is Level_001", ThisLaunchsLog());
    }

    [LinuxFact]
    public void A_log_that_cannot_be_kept_is_a_line_on_the_terminal_and_costs_the_game_nothing()
    {
        var logs = Path.Combine(DataFolder, LogFile.FolderName);
        Directory.CreateDirectory(DataFolder);
        // A plain file where the log folder belongs makes the folder impossible to create, while
        // the settings beside it can still be written.
        File.WriteAllText(logs, "not a folder");

        using var game = StartAndSeeWindow();
        game.RunUntil(() => HasStored("SFXVolume"), "the game's own scenes load");
        game.Signal("TERM");

        var (exitCode, errors) = game.WaitForExit();
        Assert.Equal(0, exitCode);
        // Just one line may appear. Its end, in brackets, is the reason for the failure, so only
        // the beginning is compared.
        Assert.StartsWith(
            $"{Window.Title}: the log cannot be kept in {logs} (",
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [LinuxFact]
    public void An_error_reaches_the_terminal_and_a_damaged_save_the_window_title_too_and_the_log_keeps_both()
    {
        Directory.CreateDirectory(DataFolder);
        // JSON cut off in the middle of a value, which no parser can accept.
        File.WriteAllText(Path.Combine(DataFolder, SettingsStore.FileName), "{ \"Level\": ");
        var remoteConfig = desk.PathOf("remote.json");
        File.WriteAllText(remoteConfig, """{ "Objectives": { "Begins": "never" } }""");
        const string damage = "settings.json was damaged and has been set aside as settings.json.damaged-1.";
        const string error = "The daily event is off: its start \"never\" is not a date.";

        using var game = Start("--remote-config", remoteConfig);
        // The search pattern is anchored at both ends, so the title must hold the damage message
        // and nothing after it, not the later error either.
        game.RunUntil(
            () => desk.Do($"search --onlyvisible --name \"^{Window.Title}: {damage}$\"") != "", "the title tells");
        game.RunUntil(() => ThisLaunchsLog().Contains(error), "the error is logged");
        game.Signal("TERM");

        Assert.Equal((0, $"{Window.Title}: {damage}\n{error}\n"), game.WaitForExit());
        // The first thirteen characters of a line stand before its level. Cutting them off leaves
        // level and message, in the order in which they were logged.
        Assert.Equal(
            [$"Error   {damage}", $"Error   {error}"],
            ThisLaunchsLog().Split('\n').Where(line => line.Contains(" Error ")).Select(line => line[13..]));
    }

    [LinuxFact]
    public void A_drag_sends_the_swarm_off_and_its_first_gate_is_heard()
    {
        var recording = desk.PathOf("sound.raw");
        using var game = new GameProcess(desk.Display, ["--data-dir", DataFolder], recording);
        game.RunUntil(() => desk.FindWindow() != "", "the window opens");
        var drag = $"mousemove --window {desk.FindWindow()} 270 400 mousedown 1 mousemove_relative 40 0 mouseup 1";

        // The game is silent until it is played. Nothing outside says when the level is ready, so we drag until it is.
        game.RunUntil(() => HoldsSound(recording), "a gate is heard", meanwhile: () => desk.Do(drag));
    }

    /// <summary>
    /// A sound that leaving the window interrupts fades out, and back in on the return. A jump between mid-wave and
    /// silence, where the recording holds still, would click.
    /// </summary>
    [LinuxFact]
    public void A_sound_that_leaving_the_window_interrupts_fades_out_and_back_in()
    {
        // Lengths in samples, not in time: at 48,000 samples a second they would be 480 and
        // 12,000.
        const int TenMilliseconds = AudioClip.SampleRate / 100, QuarterSecond = AudioClip.SampleRate / 4;
        var recording = desk.PathOf("sound.raw");
        using var game = new GameProcess(desk.Display, ["--data-dir", DataFolder], recording);
        game.RunUntil(() => desk.FindWindow() != "", "the window opens");
        var window = desk.FindWindow();
        // A search that goes no deeper than its starting point finds the root window. Focusing
        // that takes the focus from the game without a second window.
        var nowhere = desk.Do("search --maxdepth 0 --name \"\"");
        // The drag first waits for the focus, because each attempt ends up taking it away.
        var drag = $"windowfocus --sync {window} mousemove --window {window} 270 400 mousedown 1 mousemove_relative 40 0 "
            + "mouseup 1";

        // A gate's sound is short, so a try can find it over before the window is left.
        var interrupted = 0;
        for (var attempt = 0; attempt < 10 && interrupted == 0; attempt++)
        {
            // Only samples recorded from here on count, or the sound of an earlier attempt would
            // end the wait at once.
            var start = Heard().Length;
            game.RunUntil(() => Heard()[start..].Any(sample => sample != 0f), "a sound plays", () => desk.Do(drag));
            desk.Do($"windowfocus {nowhere}");
            // A full quarter second of zeros at the end means that the sound is held or over; the
            // next lines tell which.
            game.RunUntil(() => Heard() is var heard && heard.Length > start + QuarterSecond
                && heard[^QuarterSecond..].All(sample => sample == 0f), "the sound is held");
            // The index just past the last sample that is not zero. The recording only grows at
            // its end, so the index still holds when Heard reads the file again.
            var heldFrom = Array.FindLastIndex(Heard(), sample => sample != 0f) + 1;
            // A peak above 0.05 in the last ten milliseconds means that the sound was still loud
            // when it was stopped. One that had run out by itself is quieter there, and the loop
            // tries again.
            interrupted += Heard()[(heldFrom - TenMilliseconds)..heldFrom].Max(Math.Abs) > 0.05f ? 1 : 0;

            desk.Do($"windowfocus --sync {window}");
            var back = Heard().Length;
            // Another quarter second is recorded after the return, so that the fade back in is
            // part of what is checked.
            game.RunUntil(() => Heard().Length > back + QuarterSecond, "the sound goes on");
        }

        Assert.Equal(1, interrupted);
        var samples = Heard();
        // The bound leaves room to look ten milliseconds ahead of the last sample tested.
        for (var i = 1; i < samples.Length - TenMilliseconds; i++)
        {
            // The last sample before a silence must be near zero. A lone zero is merely the wave
            // crossing the line, so ten milliseconds of zeros are asked for.
            if (samples[i] == 0f && samples[i - 1] != 0f && samples.AsSpan(i, TenMilliseconds).IndexOfAnyExcept(0f) < 0)
                Assert.InRange(Math.Abs(samples[i - 1]), 0f, 0.02f);
            // The same for the first sample after a silence, looking back instead of ahead.
            if (samples[i] != 0f && samples[i - 1] == 0f && i >= TenMilliseconds
                && samples.AsSpan(i - TenMilliseconds, TenMilliseconds).IndexOfAnyExcept(0f) < 0)
                Assert.InRange(Math.Abs(samples[i]), 0f, 0.02f);
        }

        // As the disk driver writes it: 32-bit floats, the one channel twice over.
        float[] Heard()
        {
            if (!File.Exists(recording))
                return [];
            using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // One moment of sound is two four-byte floats. The game may be halfway through writing
            // one, so the length is rounded down to a multiple of 8: 20 bytes are read as 16.
            var bytes = new byte[file.Length / 8 * 8];
            file.ReadExactly(bytes);
            // Every second value repeats the one before it and is dropped.
            return [.. MemoryMarshal.Cast<byte, float>(bytes).ToArray().Where((_, index) => index % 2 == 0)];
        }
    }

    [LinuxFact]
    public void A_second_copy_is_refused_until_the_first_has_gone_even_by_a_kill()
    {
        using (StartAndSeeWindow())
            ExpectRefusal(Start(), "Another copy of the game");

        // The old window must be gone first, or the next start would find it and take it for its
        // own.
        Eventually.True(() => desk.FindWindow() == "");
        // A window opens only if the lock was released, although the first copy had no orderly
        // end.
        StartAndSeeWindow().Dispose();
    }

    /// <summary>However the window ends, the quit runs: the quit time is its last word.</summary>
    [LinuxTheory]
    [InlineData("windowclose", "")]
    [InlineData("windowkill", LostDisplay)]
    [InlineData("the display server ends", LostDisplay)]
    public void A_window_that_ends_from_outside_ends_the_game_in_order(string how, string line)
    {
        // A display of its own, so that ending it leaves the desk's display for the launch that
        // follows.
        var ownDisplay = how == "the display server ends" ? new VirtualDisplay() : null;
        using var game = new GameProcess(ownDisplay ?? desk.Display, ["--data-dir", DataFolder]);
        game.RunUntil(() => HasStored("SFXVolume"), "the game's own scenes load");
        // Makes sure that the quit time found later comes from this ending.
        Assert.False(HasStored("AppLastQuit"));

        // Apart from the ending of the server, the name of the case is itself the command sent to
        // the desk.
        if (ownDisplay is null)
            desk.Do($"{how} {desk.FindWindow()}");
        else
            ownDisplay.Dispose();

        Assert.Equal((0, line), game.WaitForExit());
        Assert.True(HasStored("AppLastQuit"));
        // The same data folder must open again: neither the lock nor the save may be left in a
        // state that stops the next launch.
        StartAndSeeWindow().Dispose();
    }

    /// <summary>Every file of a first launch, the lock too, replaced by a link.</summary>
    [LinuxTheory]
    [InlineData("a file")]
    [InlineData("nothing")]
    [InlineData("nothing, in a folder that is gone")]
    public void A_data_file_that_is_a_link_is_read_and_written_through_it_and_a_link_to_nothing_is_a_missing_file(
        string linkedTo)
    {
        using (var first = StartAndSeeWindow())
        {
            first.RunUntil(() => HasStored("SFXVolume"), "the game's own scenes load");
            first.Signal("TERM");
            Assert.Equal((0, ""), first.WaitForExit());
        }

        var toAFile = linkedTo == "a file";
        var elsewhere = Directory.CreateDirectory(desk.PathOf("elsewhere")).FullName;
        // Files directly in the data folder; the logs lie in a folder of their own and are not
        // linked.
        var files = Directory.GetFiles(DataFolder);
        foreach (var file in files)
        {
            var target = Path.Combine(elsewhere, Path.GetFileName(file));
            // The file is moved and its old path becomes a link. In the cases of nothing the moved
            // file is deleted, so the link points at a missing one.
            File.Move(file, target);
            if (!toAFile)
                File.Delete(target);
            File.CreateSymbolicLink(file, target);
        }

        var linkedSettings = Path.Combine(elsewhere, SettingsStore.FileName);
        // This replaces all that the first launch stored, so SFXVolume can only be found again
        // once the second launch has written through the link.
        if (toAFile)
            File.WriteAllText(linkedSettings, """{ "Level": 7 }""");
        // Works without a recursive delete because the loop has already removed each target.
        if (linkedTo.EndsWith("gone", StringComparison.Ordinal))
            Directory.Delete(elsewhere);

        using var game = StartAndSeeWindow();
        game.RunUntil(() => HasStored("SFXVolume"), "the game's own scenes load");
        game.Signal("TERM");

        Assert.Equal((0, ""), game.WaitForExit());
        // A link to a file must still be a link after the save, not swapped for a plain file. A
        // link to nothing must be gone.
        Assert.All(files, file => Assert.Equal(toAFile, new FileInfo(file).LinkTarget is not null));
        Assert.Contains("\"AppLastQuit\"", File.ReadAllText(Path.Combine(DataFolder, SettingsStore.FileName)));
        // The level was read through the link and written back to the linked file.
        if (toAFile)
            Assert.Contains("\"Level\": 7", File.ReadAllText(linkedSettings));
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp")
            .Concat(Directory.Exists(elsewhere) ? Directory.GetFiles(elsewhere, "*.tmp") : []));
    }

    /// <summary>Each file kept beside the settings, taken by a folder, so that its every write fails at the end.</summary>
    [LinuxFact]
    public void A_write_that_fails_leaves_no_draft_behind()
    {
        using (var first = StartAndSeeWindow())
        {
            first.RunUntil(() => HasStored("SFXVolume"), "the game's own scenes load");
            first.Signal("TERM");
            Assert.Equal((0, ""), first.WaitForExit());
        }

        // The lock and the two settings files are spared so that the game can start and read its
        // save.
        var taken = Directory.GetFiles(DataFolder)
            .Where(file => Path.GetFileName(file) is not ("lock" or SettingsStore.FileName or SettingsStore.BackupName))
            .ToList();
        // Without this an empty list would let the test pass having blocked nothing.
        Assert.NotEmpty(taken);
        foreach (var file in taken)
        {
            // A folder of the same name, with a file in it, can neither be replaced by a finished
            // draft nor be removed as if it were empty.
            File.Delete(file);
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(file).FullName, "in the way"), "");
        }

        using var game = StartAndSeeWindow();
        game.RunUntil(() => ThisLaunchsLog().Contains("Level_001"), "the first level loads");
        game.Signal("TERM");

        var (exitCode, errors) = game.WaitForExit();
        Assert.Equal(0, exitCode);
        Assert.StartsWith($"{Window.Title}: Progress cannot be saved in {DataFolder}; the last save is intact.", errors);
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
    }

    [LinuxFact]
    public void A_data_folder_deleted_under_the_game_is_said_so_and_is_still_its_alone()
    {
        using var game = StartAndSeeWindow();
        game.RunUntil(() => HasStored("SFXVolume"), "the game's own scenes load");

        // Moved away first, so that no save of the game's can come between the files and their folder.
        var aside = desk.PathOf("deleted");
        Directory.Move(DataFolder, aside);
        Directory.Delete(aside, recursive: true);
        // The path no longer leads to a lock file, and a second copy must be turned away all the
        // same.
        ExpectRefusal(Start(), "Another copy of the game");
        game.Signal("TERM");

        var (exitCode, errors) = game.WaitForExit();
        Assert.Equal(0, exitCode);
        Assert.Equal($"{Window.Title}: Progress cannot be saved: {DataFolder} has been deleted.\n", errors);
        // The quit must not bring the folder back with a fresh save in it.
        Assert.False(HasStored("AppLastQuit"));
    }

    [LinuxFact]
    public void The_launches_whose_logs_are_kept_are_the_latest_to_run_whatever_the_clock_said()
    {
        var logs = Path.Combine(DataFolder, LogFile.FolderName);
        Directory.CreateDirectory(logs);
        // Fills each place with a log whose name sorts after that of a launch today. The names
        // have room for one digit of the day, so LaunchesKept has to stay below ten.
        foreach (var day in Enumerable.Range(1, LogFile.LaunchesKept))
            File.WriteAllText(Path.Combine(logs, $"2099-01-0{day}_12-00-00-000.log"), "a launch while the clock ran ahead");

        List<string> launches = [];
        for (var launch = 0; launch < 2; launch++)
        {
            var before = Directory.GetFiles(logs);
            using var game = StartAndSeeWindow();
            game.Signal("TERM");
            Assert.Equal((0, ""), game.WaitForExit());
            // Exactly one new name must have appeared. Listing before the start tells it apart
            // even though it may not sort last.
            launches.Add(Assert.Single(Directory.GetFiles(logs).Except(before)));
        }

        var kept = Directory.GetFiles(logs);
        Assert.Equal(LogFile.LaunchesKept, kept.Length);
        // Both launches must survive. Dropping logs by the clock time of their launch would have
        // removed these two first.
        Assert.Subset(kept.ToHashSet(), launches.ToHashSet());
    }

    [LinuxFact]
    public void Without_a_display_it_says_so() =>
        ExpectRefusal(new GameProcess(display: null, ["--data-dir", DataFolder]), "no display");

    /// <summary>
    /// Only a single line is accepted, so a message from a graphics library beside the game's own
    /// would fail the test.
    /// </summary>
    [LinuxFact]
    public void Without_OpenGL_it_says_so_in_its_own_words_alone() => ExpectRefusal(
        new GameProcess(desk.Display, ["--data-dir", DataFolder], hasGraphicsDriver: false), "OpenGL 3.3 is not available");

    // Not even root can write in /proc.
    [LinuxTheory]
    [InlineData("/proc", "Progress cannot be saved in /proc")]
    [InlineData("/dev/null/data", "Progress cannot be saved in /dev/null/data")]
    [InlineData("", "--data-dir needs")]
    public void A_folder_that_cannot_hold_progress_is_refused(string folder, string reason) =>
        ExpectRefusal(new GameProcess(desk.Display, ["--data-dir", folder]), reason);

    /// <summary>
    /// The text is split at its spaces, so an option and its value arrive as two arguments, and the
    /// second case is an option without its value.
    /// </summary>
    [LinuxTheory]
    [InlineData("--fly", "'--fly'")]
    [InlineData("--backend", "'--backend'")]
    [InlineData("--backend ftp://localhost", "http://")]
    [InlineData("--backend http://localhost:1", "SKYVOLLEY_GAME_ID")]
    [InlineData("--backend https://localhost:1", "SKYVOLLEY_GAME_ID")]
    [InlineData("--remote-config missing.json", "missing.json")]
    public void A_bad_option_is_refused(string arguments, string reason) =>
        ExpectRefusal(Start(arguments.Split(' ')), reason);

    public void Dispose() => desk.Dispose();

    /// <summary>
    /// Takes over the process and disposes of it. The game must end by itself with exit code 1 or 2
    /// and one line that is not empty, which holds the reason.
    /// </summary>
    private static void ExpectRefusal(GameProcess game, string reason)
    {
        using (game)
        {
            var (exitCode, errors) = game.WaitForExit();
            Assert.Contains(reason, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.InRange(exitCode, 1, 2);
        }
    }

    /// <summary>
    /// Silence is recorded as zero bytes, so any other byte is sound. A recording that does not
    /// exist yet counts as silent.
    /// </summary>
    private static bool HoldsSound(string recording) =>
        File.Exists(recording) && File.ReadAllBytes(recording).AsSpan().ContainsAnyExcept((byte)0);

    /// <summary>
    /// Searches the text of the settings file and does not parse it, so the value goes unchecked.
    /// The quotes keep a key from matching inside a longer one: "Level" is not found in
    /// "IncomeLevel".
    /// </summary>
    private bool HasStored(string key)
    {
        try
        {
            return File.ReadAllText(Path.Combine(DataFolder, SettingsStore.FileName)).Contains($"\"{key}\"");
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // Not yet written, or a link to nothing.
            return false;
        }
    }

    private string ThisLaunchsLog()
    {
        // Log names begin with the date and time, so the greatest name is the latest, provided no
        // log bears a later time than this launch. The folder must exist and hold a log, or this
        // throws.
        var newest = Directory.GetFiles(Path.Combine(DataFolder, LogFile.FolderName)).Max(StringComparer.Ordinal)!;
        // Opened so that the game can go on writing to the file while it is read.
        using var reader = new StreamReader(new FileStream(newest, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private GameProcess Start(params string[] arguments) => new(desk.Display, ["--data-dir", DataFolder, .. arguments]);

    /// <summary>
    /// Returns once a window is found, so no window of an earlier game may still be open. The
    /// caller disposes of the process.
    /// </summary>
    private GameProcess StartAndSeeWindow()
    {
        var game = Start();
        game.RunUntil(() => desk.FindWindow() != "", "the window opens");
        return game;
    }
}
