namespace Skyvolley.Engine;

public enum PointerAction
{
    Press,
    Move,
    Release,

    /// <summary>The finger was taken away, as by a loss of focus. It ends a press without making it a tap.</summary>
    Cancel,
}

public readonly record struct PointerEvent(PointerAction Action, Vector2 Position);

/// <summary>The one finger, in <see cref="Screen"/> units. With the button up there is no touch.</summary>
public static class Pointer
{
    private static readonly AppLocal<bool> MultiTouch = new(() => true);

    /// <summary>True while the finger is down, and for one frame when a press and its release came together.</summary>
    public static bool IsHeld => App.Current.Pointer.IsHeld;

    /// <summary>Where the finger is, or where it last was.</summary>
    public static Vector2 Position => App.Current.Pointer.Position;

    /// <summary>How far the finger was dragged in this frame.</summary>
    public static Vector2 Delta => App.Current.Pointer.Delta;

    /// <summary>True while the finger is on a control or a blocker, or is still holding one that it pressed.</summary>
    public static bool IsOverInterface => App.Current.Interface.Router.IsOverInterface;

    /// <summary>True when the latest press came down on a control or a blocker.</summary>
    public static bool BeganOnInterface => App.Current.Interface.Router.BeganOnInterface;

    /// <summary>Whether further fingers may be reported. A mouse never has more than one.</summary>
    public static ref bool MultiTouchEnabled => ref MultiTouch.Value;
}

/// <summary>Queues what the host reports, so that nothing that happens between two frames is lost.</summary>
public sealed class PointerInput
{
    private List<PointerEvent> queued = [];
    private List<PointerEvent> current = [];
    private Vector2 lastReported;
    private bool isDown;

    internal bool IsHeld { get; private set; }

    internal Vector2 Position { get; private set; }

    internal Vector2 Delta { get; private set; }

    /// <summary>What happened since the last frame, in order.</summary>
    internal List<PointerEvent> Events => current;

    public void Press(Vector2 position)
    {
        if (isDown)
            return;

        isDown = true;
        Report(PointerAction.Press, position);
    }

    public void Move(Vector2 position) => Report(PointerAction.Move, position);

    public void Release(Vector2 position) => Lift(PointerAction.Release, position);

    public void Cancel() => Lift(PointerAction.Cancel, lastReported);

    internal void BeginFrame()
    {
        (current, queued) = (queued, current);
        queued.Clear();
        IsHeld = isDown;
        Delta = Vector2.Zero;
        foreach (var (action, position) in current)
        {
            if (action == PointerAction.Press)
                IsHeld = true;
            else
                Delta += position - Position;

            if (action == PointerAction.Cancel)
                IsHeld = isDown;
            Position = position;
        }
    }

    private void Lift(PointerAction action, Vector2 position)
    {
        Report(action, position);
        isDown = false;
    }

    private void Report(PointerAction action, Vector2 position)
    {
        if (!isDown)
            return;

        lastReported = position;
        queued.Add(new PointerEvent(action, position));
    }
}
