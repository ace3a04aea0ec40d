namespace Skyvolley.Engine;

/// <summary>Where a pane is and how it looks, once everything above it has had its say.</summary>
internal readonly record struct Placing(
    Matrix3x2 ToScreen, Rect Rect, Rect Clip, Color Tint, int Order, bool BlocksPointer, bool Interactable)
{
    private const float FaintestAlpha = 0.004f;

    /// <summary>What a pane without a parent is anchored in.</summary>
    public static Placing Screen
    {
        get
        {
            var whole = new Rect(Vector2.Zero, Engine.Screen.Size);
            return new Placing(Matrix3x2.Identity, whole, whole, Color.White, 0, true, true);
        }
    }

    /// <summary>When false, nothing at or below the pane can be seen or touched.</summary>
    public bool IsVisible => Tint.A > FaintestAlpha && !Clip.IsEmpty && ToScreen.GetDeterminant() != 0f;

    public bool IsInView => !ScreenRect.Intersection(Clip).IsEmpty;

    public Rect ScreenRect => Rect.Transformed(ToScreen);

    public Vector2? ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : null;

    /// <summary>The placing of a pane whose parent has this one.</summary>
    public Placing Enter(Pane pane)
    {
        var anchors = new Rect(Rect.At(pane.AnchorMin), Rect.At(pane.AnchorMax));
        var size = anchors.Size + pane.Size;
        var holder = pane.Object;
        var turn = holder.LocalRotation;
        var local = Matrix3x2.CreateScale(holder.LocalScale.X, holder.LocalScale.Y)
            * Matrix3x2.CreateRotation(2f * MathF.Atan2(turn.Z, turn.W));
        local.Translation = anchors.At(pane.Pivot) + pane.AnchoredPosition + holder.LocalPosition.AsVector2();

        var inner = this with
        {
            ToScreen = local * ToScreen,
            Rect = new Rect(-size * pane.Pivot, size * (Vector2.One - pane.Pivot)),
        };
        if (pane.Clips)
            inner = inner with { Clip = Clip.Intersection(inner.ScreenRect) };
        for (var i = 0; i < holder.Components.Count; i++)
        {
            if (holder.Components[i] is Widget { Enabled: true } widget)
                inner = widget.Shape(inner);
        }

        return inner;
    }
}
