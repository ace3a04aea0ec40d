using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Skyvolley.Desktop.Tests;

/// <summary>
/// The whole game in the real loop and window, clicked with a real mouse as fast as it clicks: the press and its
/// release reach the game in one batch of events.
/// </summary>
[Collection(OnLinux.OwnWindow)]
public class QuickClickTests : IDisposable
{
    /// <summary>Long enough for a second action to show, were a click ever taken twice.</summary>
    private const int FramesToSettle = 30;

    private readonly Desk desk = new();
    private readonly Darkroom darkroom;
    private readonly TestGame game;
    private readonly GameLoop loop;
    private readonly string window;
    private readonly Process? windowManager;

    public QuickClickTests()
        : this(underWindowManager: false)
    {
    }

    /// <param name="underWindowManager">Whether a window manager that focuses and raises on a click runs.</param>
    protected QuickClickTests(bool underWindowManager)
    {
        // Nothing disposes of a test whose constructor throws, and a window left open would hold the next test up.
        try
        {
            if (underWindowManager)
            {
                windowManager = StartWindowManager();

                // As on a desktop, the manager has the screen before the window opens: the two never race.
                Eventually.True(() => desk.Do("get_num_desktops") is not ("" or "0"), what: "openbox takes the screen");
            }

            darkroom = new Darkroom(desk.Display);

            // In the editor a video is ready at once and pays at once, so a second tap would show as a second level.
            game = TestGame.Boot(
                5, new GameSetup { Stored = { ["Coins"] = 150 }, Machine = host => host.IsEditor = true });
            loop = new GameLoop(game.App, darkroom.Window, darkroom.Renderer);
            darkroom.Window.Show();
            RunUntil(() => desk.FindWindow() != "" && game.CanTap("IncomeUpgrade"));
            window = desk.FindWindow();

            // The manager has taken the window over once it calls it the active one.
            if (underWindowManager)
                RunUntil(() => desk.Do("getactivewindow") == window);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    [LinuxFact]
    public void Each_kind_of_control_acts_once_for_a_click_of_no_length()
    {
        // A button whose purchase turns it into an offer of a video.
        Click("IncomeUpgrade", until: () => Settings.GetInt("IncomeLevel") > 1);
        Assert.Equal((2, 0), (Settings.GetInt("IncomeLevel"), game.Coins));

        // A button that opens a panel, and a switch on it.
        Click("Settings", until: () => game.CanTap("Vibration"));
        Click("Vibration", until: () => Settings.GetInt("Vibration", 1) == 0);
        Click("Vibration", until: () => Settings.GetInt("Vibration") == 1);

        // A slider, which takes a press as a drag of no length.
        Click("Volume", until: () => game.TimesReported("sfx_tapped") > 0);
        Assert.Equal(1, game.TimesReported("sfx_tapped"));

        Click("SettingsPanel/Close", until: () => !game.CanTap("Vibration"));
        Assert.Equal(
            (1, 1, 2),
            (game.TimesReported("settings_tapped"), Settings.GetInt("Vibration"), Settings.GetInt("IncomeLevel")));
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // Whatever a failed constructor got as far as making.
        game?.Dispose();
        darkroom?.Dispose();
        windowManager?.Kill();
        windowManager?.Dispose();
        desk.Dispose();
    }

    private Process StartWindowManager()
    {
        try
        {
            var manager = Process.Start(new ProcessStartInfo("openbox", "--sm-disable")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = desk.Display.Name },
            })!;

            // What it says is read and dropped: a manager that fills a pipe nobody reads stops managing.
            manager.BeginOutputReadLine();
            manager.BeginErrorReadLine();
            return manager;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("These clicks are also made under openbox, which is not installed.");
        }
    }

    /// <summary>A press and its release with nothing between them, on the middle of the control.</summary>
    private void Click(string control, Func<bool> until, [CallerArgumentExpression(nameof(until))] string what = "")
    {
        var centre = game.PlaceOf(control);
        var box = darkroom.Window.Letterbox;
        var x = box.Left + centre.X / Screen.Width * box.Width;
        var y = box.WindowHeight - box.Bottom - centre.Y / Screen.Height * box.Height;
        desk.Do($"mousemove --window {window} {x:0} {y:0} click 1");
        RunUntil(until, what);

        game.App.MakeCurrent();
        for (var frame = 0; frame < FramesToSettle; frame++)
            loop.RunFrame();
        Assert.True(until(), $"A click on {control} acted again: {what}");
    }

    private void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        game.App.MakeCurrent();
        Eventually.True(condition, loop.RunFrame, what);
    }
}

/// <summary>The same clicks with a window manager that takes a click to focus and raise the window.</summary>
public sealed class QuickClickUnderWindowManagerTests() : QuickClickTests(underWindowManager: true);
