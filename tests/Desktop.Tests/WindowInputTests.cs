/*
 * Drives the real window and game loop with a real mouse on a virtual display, and checks what
 * reaches the pointer, the clock and the tap count. The constructor fills the screen with one
 * button and waits for the window to show. Each test sends xdotool commands through the desk, then
 * runs frames until their effect appears.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Skyvolley.Desktop.Tests;

/// <summary>The real loop and window around an app that is one big button, with a real mouse.</summary>
[Collection(OnLinux.OwnWindow)]
public sealed class WindowInputTests : IDisposable
{
    private readonly Desk desk = new();
    private readonly Launch launch = new();
    private readonly Darkroom darkroom;
    private readonly GameLoop loop;
    private readonly string window;
    private int taps;

    public WindowInputTests()
    {
        darkroom = new Darkroom(desk.Display);
        loop = new GameLoop(launch.App, darkroom.Window, darkroom.Renderer);
        World.Add(new SceneObject("Button").With(
            new Pane { Size = Screen.Size }, new Canvas { Order = 0 }, new Button { OnTap = () => taps++ }));
        darkroom.Window.Show();
        RunUntil(() => desk.FindWindow() != "");
        window = desk.FindWindow();
    }

    [LinuxFact]
    public void Twenty_clicks_between_two_frames_are_twenty_taps()
    {
        // Do returns only after xdotool has ended, and no frame runs meanwhile, so all twenty
        // clicks wait for the next frame.
        desk.Do($"mousemove --window {window} 270 480 click --repeat 20 --delay 1 1");

        RunUntil(() => taps == 20);
    }

    [LinuxFact]
    public void In_a_wide_window_a_drag_is_measured_on_the_screen_and_the_bars_take_no_press()
    {
        desk.Do($"windowsize {window} 1000 480");
        // The picture keeps its shape: 480 high gives 270 wide, with bars of (1000 - 270) / 2 =
        // 365 on either side.
        RunUntil(() => darkroom.Window.Letterbox.Width == 270);

        // The left click at x 100 falls in a bar and the right click in the picture, so neither
        // may tap. The held press maps to (500 - 365) * 4 = 540 and, counted from the bottom, (480
        // - 360) * 4 = 480.
        desk.Do($"mousemove --window {window} 100 240 click 1 mousemove --window {window} 500 360 click 3 mousedown 1");
        RunUntil(() => Pointer.IsHeld);
        Assert.Equal((new Vector2(540, 480), 0), (Pointer.Position, taps));

        // The release lies over the right bar, yet the position runs on past the screen's edge:
        // (700 - 365) * 4 = 1340.
        desk.Do($"mousemove --window {window} 700 120 mouseup 1");
        RunUntil(() => !Pointer.IsHeld);
        Assert.Equal(new Vector2(1340, 1440), Pointer.Position, (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    [LinuxFact]
    public void Losing_focus_lifts_the_finger_and_stops_the_game_until_it_returns()
    {
        desk.Do($"windowfocus --sync {window} mousemove --window {window} 270 480 mousedown 1");
        RunUntil(() => Pointer.IsHeld);

        // Gives the focus to the root window, so that the game loses it.
        desk.Do($"windowfocus {desk.Do("search --maxdepth 0 --name \"\"")}");
        RunUntil(() => !launch.App.IsFocused);
        var (stoppedAt, delivered) = (Time.Real, false);
        // The posted action shows that the loop still turns, so the equal times below mean a
        // stopped clock and not merely a lack of frames.
        launch.App.Post(() => delivered = true);
        RunUntil(() => delivered);
        Assert.Equal(stoppedAt, Time.Real);

        desk.Do($"windowfocus {window}");
        RunUntil(() => Time.Real > stoppedAt);
        Assert.Equal((false, 0), (Pointer.IsHeld, taps));
    }

    [LinuxFact]
    public void Frames_come_no_faster_than_the_frame_rate_the_game_sets_and_its_clock_keeps_to_the_wall_clock()
    {
        Screen.TargetFrameRate = 5;
        var clock = Stopwatch.StartNew();
        loop.RunFrame();
        var startedAt = Time.Real;

        // Each frame waits for its turn, however quickly it was drawn.
        for (var frame = 0; frame < 10; frame++)
            loop.RunFrame();

        // Ten frames at five a second take about 2 s. The stopwatch started before the first
        // frame, so it bounds the game's clock from above.
        Assert.InRange(Time.Real - startedAt, 1.8, clock.Elapsed.TotalSeconds);
    }

    public void Dispose()
    {
        launch.Dispose();
        darkroom.Dispose();
        // The desk goes last because the window lives on its display.
        desk.Dispose();
    }

    private void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // Conditions read static state such as Pointer and Time, which belongs to the current app.
        launch.App.MakeCurrent();
        Eventually.True(condition, loop.RunFrame, what);
    }
}
