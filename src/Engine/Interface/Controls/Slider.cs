namespace Skyvolley.Engine;

/// <summary>Picks a value from 0 at the left of its track to 1 at the right.</summary>
public sealed class Slider : PointerTarget
{
    private float value;

    public event Action<float>? ValueChanged;

    /// <summary>Raised before the press changes the value.</summary>
    public event Action? Pressed;

    public event Action? Released;

    /// <summary>Covers the track, and is filled up to the value.</summary>
    public required Image Fill { get; init; }

    /// <summary>Anchored along the track, at the value.</summary>
    public required Pane Handle { get; init; }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before)
                ValueChanged?.Invoke(this.value);
        }
    }

    public void SetValueWithoutNotify(float newValue) => value = Math.Clamp(newValue, 0f, 1f);

    protected internal override void OnPress(Vector2 screenPoint)
    {
        Pressed?.Invoke();
        OnMove(screenPoint);
    }

    protected internal override void OnMove(Vector2 screenPoint) =>
        Value = Fill.Pane.Rect.FractionsOf(Fill.Pane.ToLocal(screenPoint)).X;

    protected internal override void OnRelease(bool isTap) => Released?.Invoke();

    internal override Placing Shape(in Placing placing)
    {
        Fill.FillAmount = value;
        Handle.AnchorMin = Handle.AnchorMax = new Vector2(value, 0.5f);
        return placing;
    }
}
