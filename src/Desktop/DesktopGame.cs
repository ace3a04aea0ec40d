/*
 * Builds what a launch needs, wires it into a host for the app, and runs frames until the app or a
 * signal asks to quit. The parts are disposed in reverse order, so the app goes first, while the
 * log, the window and the folder lock still stand.
 */
using Skyvolley.Game.Art;
using Skyvolley.StandIns;

namespace Skyvolley.Desktop;

/// <summary>One launch on this machine, from taking the data folder to the last save.</summary>
internal static class DesktopGame
{
    /// <exception cref="LaunchException">The game cannot start.</exception>
    public static void Play(string dataFolder, LaunchOptions options)
    {
        using var signals = new QuitSignals();
        // Taken before the log file, which adds and deletes files in the same folder, and let go
        // after it.
        using var folderLock = new DataFolderLock(dataFolder);
        WarmUp.PaintPictures();
        using var window = new Window();
        using var speaker = new Speaker();
        using var web = new HttpTransport();
        using var logFile = new LogFile(dataFolder, DateTime.Now);
        var messages = new Messages(logFile);
        var host = new Host
        {
            Clock = TimeProvider.System,
            Seed = Random.Shared.Next(),
            DataFolder = dataFolder,
            Resources = ResourceLibrary.Shipped(),
            Web = web,
            Device = new DesktopDevice(window, needsNetwork: options.Backend is { IsLoopback: false }),
            Audio = speaker,
            Console = Messages.Show,
            Record = messages.Keep,
            Alert = messages.Alert,
            ApplicationVersion = typeof(DesktopGame).Assembly.GetName().Version!.ToString(3),
        };

        using var app = GameComposition.Create(host, options);
        var loop = new GameLoop(app, window, new Renderer(window.GL));
        window.SetIcon(Branding.WindowIcon);
        window.Show();
        X11Endings.Watch(window.X11Id, app.RequestQuit, onDisplayLost: () =>
        {
            messages.Alert("The display has gone away; the game saves its progress and ends.");
            app.Quit();
        });
        try
        {
            // A sound device can be slow to open, and nobody should wait for it before an empty window.
            loop.RunFrame();
            speaker.Open();
            WarmUp.PrepareLevels();
            // Both flags are read between frames, so a signal that arrives in mid-frame lets that
            // frame finish first.
            while (!app.QuitRequested && !signals.Received)
            {
                loop.RunFrame();
                speaker.InBackground = !app.IsFocused;
                messages.ShowIn(window);
            }
        }
        finally
        {
            // Runs before the usings dispose anything, and also when a frame throws, so the app
            // quits while its host's parts still work.
            app.Quit();
        }
    }
}
