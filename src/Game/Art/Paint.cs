/*
 * Holds the colours that models are built from, as CannonRig does, each set once and then
 * read-only. Several names also occur in Theme with other values or as a Tone, so a file that
 * imports both classes statically cannot use those names without saying which class it means.
 */
namespace Skyvolley.Game.Art;

/// <summary>The toy box's paints. Models share them, which is what makes them look like one set.</summary>
public static class Paint
{
    public static readonly Color Snow = Color.Hex(0xFFFFFF);
    public static readonly Color Cream = Color.Hex(0xFFF1CF);
    public static readonly Color Silver = Color.Hex(0xD3DCE8);
    public static readonly Color Steel = Color.Hex(0x8E9BB3);
    public static readonly Color Slate = Color.Hex(0x4F5877);
    /// <summary>
    /// Portrait also tints the outlines of its pictures with this, so a change here shows on those
    /// as well as on the models.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x272440);
    public static readonly Color Red = Color.Hex(0xF5403F);
    public static readonly Color Wine = Color.Hex(0xA82448);
    public static readonly Color Coral = Color.Hex(0xFF7A66);
    public static readonly Color Orange = Color.Hex(0xFF8F1F);
    public static readonly Color Gold = Color.Hex(0xFFC21F);
    public static readonly Color Lemon = Color.Hex(0xFFE95C);
    public static readonly Color Lime = Color.Hex(0x9BE33F);
    public static readonly Color Green = Color.Hex(0x3EBF52);
    public static readonly Color Pine = Color.Hex(0x1C8A55);
    public static readonly Color Mint = Color.Hex(0x86F0C8);
    public static readonly Color Teal = Color.Hex(0x19BDB8);
    public static readonly Color Ice = Color.Hex(0xB8ECFF);
    public static readonly Color Sky = Color.Hex(0x4FC0FF);
    public static readonly Color Blue = Color.Hex(0x2C7DF5);
    public static readonly Color Navy = Color.Hex(0x2B3F94);
    public static readonly Color Purple = Color.Hex(0x8B4FE8);
    public static readonly Color Lilac = Color.Hex(0xC9A6FF);
    public static readonly Color Pink = Color.Hex(0xFF6FB1);
    public static readonly Color Blush = Color.Hex(0xFFC2DA);
    public static readonly Color Peach = Color.Hex(0xFFC69A);
    public static readonly Color Sand = Color.Hex(0xEFCB82);
    public static readonly Color Wood = Color.Hex(0xC9843F);
    public static readonly Color Brown = Color.Hex(0x87512E);

    /// <summary>
    /// Must stay below the fields it lists: static initialisers run from top to bottom, and further
    /// up it would copy colours that are not set yet.
    /// </summary>
    public static IReadOnlyList<Color> Rainbow { get; } = [Red, Orange, Lemon, Green, Sky, Purple];
}
