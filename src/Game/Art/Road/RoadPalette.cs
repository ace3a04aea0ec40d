namespace Skyvolley.Game.Art;

/// <summary>The colours of the road. Its surface and its kerbs are banded, which is what shows the speed.</summary>
public sealed record RoadPalette(
    Color Surface, Color SurfaceBand, Color Marking, Color Kerb, Color KerbBand, Color Side)
{
    /// <summary>What the road is modelled in. No two of them are alike, so that each can be swapped.</summary>
    public static RoadPalette Standard { get; } = new(
        Surface: Color.Hex(0xF3E9D6), SurfaceBand: Color.Hex(0xE8DAC1), Marking: Color.Hex(0xFFFFFF),
        Kerb: Color.Hex(0xFF8A3D), KerbBand: Color.Hex(0xFFF8EC), Side: Color.Hex(0xB98B62));

    /// <summary>A pale surface, on which gates, enemies and arrows all stand out, between banded kerbs.</summary>
    public static RoadPalette Of(Color surface, Color kerb, Color kerbBand) =>
        new(surface.Darker(0.08f), surface.Darker(0.15f), Color.White, kerb, kerbBand, Color.Lerp(surface, kerb, 0.5f)
            .Darker(0.25f));

    /// <summary>What turns the standard road into one of these colours.</summary>
    public IReadOnlyDictionary<Color, Color> Swaps() => Standard.All().Zip(All()).ToDictionary();

    private Color[] All() => [Surface, SurfaceBand, Marking, Kerb, KerbBand, Side];
}
