namespace Skyvolley.Engine;

/// <summary>Stops the pointer over its whole pane, and hears what the finger that pressed it goes on to do.</summary>
public abstract class PointerTarget : Widget
{
    /// <summary>When false it does nothing, but still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True when it is live and neither it nor a group above it has been made non-interactable.</summary>
    public bool Responds => IsLive && Interactable && Pane.Placing.Interactable;

    protected internal virtual void OnPress(Vector2 screenPoint) { }

    protected internal virtual void OnMove(Vector2 screenPoint) { }

    /// <summary>Follows every <see cref="OnPress"/>. It is a tap when the finger was lifted on this target.</summary>
    protected internal virtual void OnRelease(bool isTap) { }

    /// <summary>The part of its pane's plane in which it is touched.</summary>
    internal virtual Rect Reach(Rect rect) => rect;

    internal bool IsTouched(in Placing placing, Vector2 screenPoint) =>
        placing.BlocksPointer && placing.Clip.Contains(screenPoint)
        && placing.ToLocal(screenPoint) is { } local && Reach(placing.Rect).Contains(local);
}

/// <summary>Keeps the pointer from whatever lies behind its pane.</summary>
public sealed class Blocker : PointerTarget;

public readonly record struct Drag(Vector2 PressPosition, Vector2 Position);

/// <summary>Takes over a press on it, or on a control inside it, once the finger has moved some way.</summary>
public sealed class DragArea : PointerTarget
{
    /// <summary>The finger may wander this far and still be tapping.</summary>
    internal const float Threshold = 30f;

    public Action<Drag>? OnDragEnd { get; set; }
}
