namespace Skyvolley.Engine;

/// <summary>Sinks under the finger, and acts when the finger is lifted on it.</summary>
public sealed class Button : PointerTarget
{
    private const float PressedScale = 0.93f;
    private const float SecondsToSink = 0.06f;

    private static readonly Color PressedTint = new(0.9f, 0.9f, 0.9f);
    private static readonly Color DisabledTint = new(0.62f, 0.62f, 0.66f);

    private bool isPressed;
    private float depth;

    /// <summary>Listeners added while the game runs. They are called after <see cref="OnTap"/>.</summary>
    public event Action? Clicked;

    /// <summary>The handler that the layout wires; <see cref="RemoveAllListeners"/> leaves it alone.</summary>
    public Action? OnTap { get; set; }

    /// <summary>Switch it off for a button that has a disabled look of its own.</summary>
    public bool DimsWhenDisabled { get; set; } = true;

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Makes this the only listener.</summary>
    public void SetListener(Action listener) => Clicked = listener;

    protected internal override void OnPress(Vector2 screenPoint) => isPressed = true;

    protected internal override void OnRelease(bool isTap)
    {
        isPressed = false;
        if (!isTap)
            return;

        // Even the quickest tap is seen.
        depth = 1f;
        OnTap?.Invoke();
        Clicked?.Invoke();
    }

    protected override void OnFrame() =>
        depth = Math.Clamp(depth + (isPressed ? Time.RealDelta : -Time.RealDelta) / SecondsToSink, 0f, 1f);

    protected override void OnDisable() => (isPressed, depth) = (false, 0f);

    internal override Placing Shape(in Placing placing)
    {
        var scale = float.Lerp(1f, PressedScale, depth);
        var tint = !Interactable && DimsWhenDisabled ? DisabledTint : Color.Lerp(Color.White, PressedTint, depth);
        return placing with
        {
            ToScreen = Matrix3x2.CreateScale(scale, placing.Rect.Centre) * placing.ToScreen,
            Tint = placing.Tint * tint,
        };
    }

    /// <summary>A press near the edge must not be lost because the button has shrunk away from under it.</summary>
    internal override Rect Reach(Rect rect) =>
        Rect.Around(rect.Centre, rect.Size / float.Lerp(1f, PressedScale, depth));
}
