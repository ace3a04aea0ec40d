namespace Skyvolley.Engine;

/// <summary>Two colours blended across a pane: from its top down, or from its left to its right.</summary>
public readonly record struct Gradient(Color From, Color To, bool Sideways = false)
{
    public static Gradient Flat(Color color) => new(color, color);

    internal Gradient Tinted(Color tint) => new(From * tint, To * tint, Sideways);

    internal Color At(Rect rect, Vector2 point)
    {
        if (From == To)
            return From;

        var fractions = rect.FractionsOf(point);
        return Color.Lerp(From, To, Sideways ? fractions.X : 1f - fractions.Y);
    }
}
