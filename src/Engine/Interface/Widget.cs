namespace Skyvolley.Engine;

/// <summary>A component that works on the <see cref="Engine.Pane"/> of its object.</summary>
public abstract class Widget : Component
{
    public Pane Pane => Object.Require<Pane>();

    /// <summary>Its say in how its pane, and everything below that, is shown.</summary>
    internal virtual Placing Shape(in Placing placing) => placing;
}

/// <summary>Shows the panes at and below its object. One inside another is drawn at its own order.</summary>
public sealed class Canvas : Widget
{
    /// <summary>A higher order is drawn later and touched first; among equals, the one enabled last.</summary>
    public required int Order { get; init; }

    protected override void OnEnable() => App.Interface.Add(this);

    protected override void OnDisable() => App.Interface.Remove(this);

    internal override Placing Shape(in Placing placing) => placing with { Order = Order };
}

/// <summary>Fades and switches everything at and below its pane. What has faded away cannot be touched.</summary>
public sealed class CanvasGroup : Widget
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false its controls do nothing, but still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer goes through to whatever lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Sets <see cref="Interactable"/> and <see cref="BlocksPointer"/> together.</summary>
    public void SetTouchable(bool touchable) => Interactable = BlocksPointer = touchable;

    internal override Placing Shape(in Placing placing) => placing with
    {
        Tint = placing.Tint.WithAlpha(placing.Tint.A * Math.Clamp(Alpha, 0f, 1f)),
        Interactable = placing.Interactable && Interactable,
        BlocksPointer = placing.BlocksPointer && BlocksPointer,
    };
}

/// <summary>
/// Something drawn in a pane. The pointer goes through it; only a <see cref="PointerTarget"/> stops that.
/// </summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    internal abstract void Draw(DrawList list, in Placing placing);
}
