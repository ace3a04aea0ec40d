using System.Runtime.CompilerServices;

namespace Skyvolley.Engine;

/// <summary>
/// One launch of the game. It owns the clocks, the scenes, the random sources, the settings and all class-wide state,
/// so two apps in one process share nothing. The static facades (<see cref="World"/>, <see cref="Time"/>,
/// <see cref="Settings"/> and the rest) act on <see cref="Current"/>.
/// </summary>
public sealed partial class App : IDisposable
{
    private static readonly AsyncLocal<App?> Ambient = new();

    private readonly Lock localsLock = new();
    private object?[] locals = new object?[64];

    /// <summary>
    /// Opens the data folder and becomes current. Nothing runs until a scene is loaded and a frame stepped.
    /// </summary>
    public App(Host host, IEnumerable<SceneDefinition> scenes)
    {
        Host = host;
        MakeCurrent();
        GameRandom = new Random(host.Seed);
        DecorationRandom = new Random(~host.Seed);
        mainThread = new MainThreadQueue(this);
        Components = new ComponentScheduler(this);
        Scenes = new SceneManager(this, scenes);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Interface = new InterfaceTree(this);
        Triggers = new TriggerWorld(this);
        Files = new DataFolder(host.DataFolder, host.Alert);
        Settings = new SettingsStore(Files, host.Alert);
        Web = new WebClient(this);
    }

    /// <summary>An exception escaped a callback. It has been logged, and the frame goes on.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>The app that the calling code belongs to.</summary>
    public static App Current => Ambient.Value ?? throw new InvalidOperationException("No app is running here.");

    /// <summary>Null on a thread that no app started, such as an outside library's own.</summary>
    public static App? CurrentOrNull => Ambient.Value;

    public Host Host { get; }

    public DataFolder Files { get; }

    public SettingsStore Settings { get; }

    public WebClient Web { get; }

    /// <summary>Where the host reports what the mouse does.</summary>
    public PointerInput Pointer { get; } = new();

    /// <summary>What there is to draw.</summary>
    public Stage Stage { get; } = new();

    /// <summary>The canvases, drawn over the stage.</summary>
    public InterfaceTree Interface { get; }

    /// <summary>How many entries, stays and exits the triggers have reported so far.</summary>
    public long ContactsReported => Triggers.ContactsReported;

    internal Random GameRandom { get; }

    internal Random DecorationRandom { get; }

    internal Clocks Clocks { get; } = new();

    internal ComponentScheduler Components { get; }

    internal SceneManager Scenes { get; }

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; }

    internal TriggerWorld Triggers { get; }

    /// <summary>Points the static facades at this app, for the calling code and whatever it starts.</summary>
    public void MakeCurrent() => Ambient.Value = this;

    /// <summary>Reports an exception that the caller has caught so that the frame can go on.</summary>
    public void ReportFault(Exception exception)
    {
        var text = exception.ToString();
        Host.Record?.Invoke(LogLevel.Error, text);
        Host.Console(LogLevel.Error, text);
        Faulted?.Invoke(exception);
    }

    /// <summary>
    /// Ends the launch at once, as a killed process would. <see cref="Quit"/> first for an orderly end.
    /// </summary>
    public void Dispose()
    {
        lifetime.Cancel();
        Settings.WaitForWriter();
    }

    /// <summary>Calls out to game code; an exception is reported instead of ending the frame.</summary>
    internal void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            ReportFault(exception);
        }
    }

    internal ref T Local<T>(int slot, Func<T>? initial)
    {
        var box = slot < locals.Length ? locals[slot] as StrongBox<T> : null;
        return ref (box ?? MakeLocal(slot, initial)).Value!;
    }

    /// <summary>Locked, because the first use of a value may come from any thread.</summary>
    private StrongBox<T> MakeLocal<T>(int slot, Func<T>? initial)
    {
        lock (localsLock)
        {
            if (slot >= locals.Length)
                Array.Resize(ref locals, slot * 2);

            if (locals[slot] is not StrongBox<T> box)
            {
                // The initialiser may touch other slots and so replace the array.
                box = new StrongBox<T>(initial is null ? default! : initial());
                locals[slot] = box;
            }

            return box;
        }
    }
}
