/*
 * Decides which components receive which callback. Wake creates and then syncs the components of a
 * subtree; one that goes live comes back through Enlist, which lists it under the callbacks its
 * type overrides, and under Start until it has started. Run first starts whatever is waiting, then
 * calls its list in order, and Sweep drops those no longer live. Component.Listed mirrors
 * membership of the lists bit by bit, so the two must change together.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyvolley.Engine;

[Flags]
internal enum Callbacks
{
    None = 0,
    Start = 1,
    Advance = 2,
    PhysicsStep = 4,
    Frame = 8,
    LateFrame = 16,
    Focus = 32,
    Quit = 64,
    /// <summary>
    /// Has no list, since bit 7 lies beyond the seven lists: Enlist only sets the flag, which
    /// SceneObject.ListensForStay reads.
    /// </summary>
    TriggerStay = 128,
}

/// <summary>Keeps, for each callback, the live components that override it, in the order they were enabled.</summary>
internal sealed class ComponentScheduler(App app)
{
    private static readonly (Callbacks Callback, string Method)[] Overridable =
    [
        (Callbacks.Advance, "OnAdvance"),
        (Callbacks.PhysicsStep, "OnPhysicsStep"),
        (Callbacks.Frame, "OnFrame"),
        (Callbacks.LateFrame, "OnLateFrame"),
        (Callbacks.Focus, "OnFocusChanged"),
        (Callbacks.Quit, "OnQuit"),
        (Callbacks.TriggerStay, "OnTriggerStay"),
    ];

    private static readonly ConcurrentDictionary<Type, Callbacks> OverriddenByType = new();

    private readonly List<Component>[] lists = [[], [], [], [], [], [], []];

    // Used as a stack, because a callback may wake further objects while its own batch is being walked.
    private readonly List<Component> waking = [];

    /// <summary>Creates, then enables or disables, the components at and below the given objects.</summary>
    public void Wake(Scene scene, ReadOnlySpan<SceneObject> roots)
    {
        // A nested Wake appends behind this batch and removes its own range before returning, so
        // first and end stay valid throughout.
        var first = waking.Count;
        foreach (var root in roots)
            root.Propagate(scene, waking);

        var end = waking.Count;
        for (var i = first; i < end; i++)
            waking[i].Create(app);
        for (var i = first; i < end; i++)
            waking[i].SyncEnabled();
        waking.RemoveRange(first, end - first);
    }

    public void Enlist(Component component)
    {
        var wanted = OverriddenByType.GetOrAdd(component.GetType(), FindOverrides);
        if (!component.HasStarted)
            wanted |= Callbacks.Start;

        // A component switched off and on again before a sweep is still listed, and must not be
        // added twice. With wanted 9 (Start and Frame) and Listed 8, only 1 is missing.
        var missing = wanted & ~component.Listed;
        component.Listed |= missing;
        for (var i = 0; i < lists.Length; i++)
        {
            if (((int)missing & (1 << i)) != 0)
                lists[i].Add(component);
        }
    }

    /// <summary>Starts every component that is waiting to, those enabled along the way included.</summary>
    public void RunStarts()
    {
        var list = ListOf(Callbacks.Start);
        // Count is read afresh each turn, so that components enlisted by a start are reached in
        // the same pass.
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].HasStarted)
                Call(list[i], Callbacks.Start);
        }

        Sweep(Callbacks.Start);
    }

    public void Run(Callbacks callback)
    {
        RunStarts();
        var list = ListOf(callback);
        // The count is fixed here, so components enlisted during the walk wait for the next run.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (list[i].HasStarted)
                Call(list[i], callback);
        }

        Sweep(callback);
    }

    public Component[] Snapshot(Callbacks callback)
    {
        // The result is a copy, so callbacks may change the list while a caller walks it.
        Sweep(callback);
        return [.. ListOf(callback)];
    }

    /// <summary>Lets go of the components of an unloaded scene that wait in the lists that no frame walks.</summary>
    public void ForgetDestroyed()
    {
        Sweep(Callbacks.Focus);
        Sweep(Callbacks.Quit);
    }

    /// <summary>
    /// An inherited method still has Component as its declaring type, which tells it from an
    /// override.
    /// </summary>
    private static Callbacks FindOverrides(Type type) => Overridable
        .Where(entry => type.GetMember(entry.Method, BindingFlags.Instance | BindingFlags.NonPublic)
            .Any(method => method.DeclaringType != typeof(Component)))
        .Aggregate(Callbacks.None, (all, entry) => all | entry.Callback);

    /// <summary>
    /// Takes exactly one flag: Frame is 8, with three trailing zeros, so it gives lists[3].
    /// </summary>
    private List<Component> ListOf(Callbacks callback) => lists[BitOperations.TrailingZeroCount((int)callback)];

    private void Call(Component component, Callbacks callback)
    {
        // Checked at the moment of the call, because an earlier callback in the same walk may have
        // disabled this component.
        if (component.IsLive && app.IsRunning(component))
            app.Guard((component, callback), static call => call.component.Raise(call.callback));
    }

    private void Sweep(Callbacks callback)
    {
        var list = ListOf(callback);
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            // Survivors move forward in order: from live A, dead B, live C, C lands at index 1 and
            // one tail entry is cut.
            if (component.IsLive && !(callback == Callbacks.Start && component.HasStarted))
                list[kept++] = component;
            else
                component.Listed &= ~callback;
        }

        list.RemoveRange(kept, list.Count - kept);
    }
}
