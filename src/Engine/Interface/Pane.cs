namespace Skyvolley.Engine;

/// <summary>Points of a rectangle, as fractions of its size from the bottom left.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0f, 1f);

    public static Vector2 Top => new(0.5f, 1f);

    public static Vector2 TopRight => new(1f, 1f);

    public static Vector2 Left => new(0f, 0.5f);

    public static Vector2 Centre => new(0.5f, 0.5f);

    public static Vector2 Right => new(1f, 0.5f);

    public static Vector2 BottomLeft => new(0f, 0f);

    public static Vector2 Bottom => new(0.5f, 0f);

    public static Vector2 BottomRight => new(1f, 0f);
}

/// <summary>
/// A rectangle of the interface, anchored in the pane of its parent object or, without one, in the screen. The object's
/// local scale and rotation act about the pivot, and its local x and y shift the pane from where it is anchored. A pane
/// is drawn over its parent and over the siblings before it.
/// </summary>
public sealed class Pane : Component
{
    public Vector2 AnchorMin { get; set; } = Anchor.Centre;

    public Vector2 AnchorMax { get; set; } = Anchor.Centre;

    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger it is than the space between its anchors: its whole size when they coincide.</summary>
    public Vector2 Size { get; set; }

    public float X
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }

    public float Y
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    /// <summary>Cuts off whatever reaches out of it, for the eye and for the pointer.</summary>
    public bool Clips { get; set; }

    public Pane? Parent => Object.Parent?.Get<Pane>();

    /// <summary>The rectangle as drawn, measured from its own pivot, before scale and rotation.</summary>
    public Rect Rect => Placing.Rect;

    /// <summary>Where the pivot is on the screen.</summary>
    public Vector2 ScreenPosition => Placing.ToScreen.Translation;

    public Rect ScreenRect => Placing.ScreenRect;

    /// <summary>How opaque the pane is drawn, once the groups above it have faded it.</summary>
    public float Opacity => Placing.Tint.A;

    /// <summary>False when it is switched off, faded away, scaled to nothing, clipped away or off the screen.</summary>
    public bool IsVisible => IsLive && Placing is { IsVisible: true, IsInView: true };

    internal Placing Placing => (Parent?.Placing ?? Placing.Screen).Enter(this);

    /// <summary>A pane that covers its parent.</summary>
    public static Pane Stretched() => new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };

    /// <summary>A screen point measured from this pane's pivot, in its own units.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) => Placing.ToLocal(screenPoint) ?? Vector2.Zero;
}
