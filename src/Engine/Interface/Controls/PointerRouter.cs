namespace Skyvolley.Engine;

/// <summary>
/// Hands each press to the topmost target under it, which keeps the finger until it is lifted or drags.
/// </summary>
internal sealed class PointerRouter(App app)
{
    private PointerTarget? touched;
    private PointerTarget? pressed;
    private DragArea? dragged;
    private Vector2 pressPosition;
    private PointerTarget? tapped;

    public bool IsOverInterface { get; private set; }

    public bool BeganOnInterface { get; private set; }

    public List<EventSystem> Switches { get; } = [];

    public void Dispatch(PointerInput input)
    {
        // A tap can close the very panel it was made on; it must not count as a touch of the world in that frame.
        IsOverInterface = false;
        tapped = null;
        foreach (var pointerEvent in input.Events)
            app.Guard((Router: this, pointerEvent), static call => call.Router.Handle(call.pointerEvent));

        IsOverInterface = input.IsHeld
            && (IsOverInterface || touched is { IsLive: true } || app.Interface.TargetAt(input.Position) is not null);
    }

    private bool CanUse(PointerTarget? target) => target is { Responds: true } && app.IsRunning(target)
        && (Switches.Count == 0 || Switches.Exists(static system => system.IsLive));

    private void Handle(PointerEvent pointerEvent)
    {
        var (action, position) = pointerEvent;
        if (action == PointerAction.Press)
        {
            Press(position);
            return;
        }

        Move(position);
        if (action != PointerAction.Move)
            Lift(position, action == PointerAction.Release);
    }

    private void Press(Vector2 position)
    {
        pressPosition = position;
        touched = app.Interface.TargetAt(position);
        BeganOnInterface = touched is not null;
        IsOverInterface |= BeganOnInterface;
        // A further tap in the frame of a tap was aimed at the screen as it was before the first changed it. On the same
        // control it is one more of a quick finger's taps, all of which count; on another it would take a second way
        // out of a choice that the first has made.
        pressed = CanUse(touched) && (tapped is null || tapped == touched) ? touched : null;
        pressed?.OnPress(position);
    }

    private void Move(Vector2 position)
    {
        var hasWandered = Vector2.Distance(position, pressPosition) > DragArea.Threshold;
        if (dragged is null && hasWandered && touched?.Object.GetInParent<DragArea>() is { } area && CanUse(area))
        {
            dragged = area;
            LetGo(isTap: false);
        }

        if (CanUse(pressed))
            pressed!.OnMove(position);
    }

    private void Lift(Vector2 position, bool isDeliberate)
    {
        var area = dragged;
        (touched, dragged) = (null, null);
        LetGo(isDeliberate && CanUse(pressed) && app.Interface.TargetAt(position) == pressed);
        if (isDeliberate && CanUse(area))
            area!.OnDragEnd?.Invoke(new Drag(pressPosition, position));
    }

    private void LetGo(bool isTap)
    {
        var target = pressed.IfAlive();
        pressed = null;
        if (isTap && target is not null)
            tapped = target;
        target?.OnRelease(isTap);
    }
}
