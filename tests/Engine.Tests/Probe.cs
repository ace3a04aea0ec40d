/*
 * Appends a line for lifecycle, trigger, focus and quit callbacks to a list owned by the caller,
 * so several probes can share one log and tests can compare what was called.
 */
namespace Skyvolley.Engine.Tests;

/// <summary>Writes down the callbacks that it gets.</summary>
internal sealed class Probe(List<string> log, string name = "") : Component
{
    public Action<Collider>? Entered { get; init; }

    /// <summary>
    /// Runs each frame but leaves no line in the log.
    /// </summary>
    public Action? EachFrame { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => EachFrame?.Invoke();

    protected override void OnTriggerEnter(Collider other)
    {
        Note($"enter {other.Object.Name}");
        Entered?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => Note($"exit {other.Object.Name}");

    protected override void OnFocusChanged(bool focused) => Note($"focus {focused}");

    protected override void OnQuit() => Note("quit");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// Trimming drops the leading space that an empty name would leave.
    /// </summary>
    private void Note(string what) => log.Add($"{name} {what}".Trim());
}
