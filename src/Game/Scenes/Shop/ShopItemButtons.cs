/*
 * Builds the shop's tiles as four templates, one for each way a skin is got. Of wraps the shared
 * work: it creates an ItemTile with button, backgrounds, icon and outline, and lets the given
 * function attach the component that drives them. The templates differ in that component and in
 * the sign they add, a padlock, a band or both. A band also shrinks the icon and moves it up.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The four kinds of tile in the shop's grid.</summary>
public static class ShopItemButtons
{
    public const float Size = 280f;

    /// <summary>
    /// BandHeight and BandLift place the band, and Banded works out the picture's size from them,
    /// so a change here resizes the picture as well.
    /// </summary>
    private const float BandHeight = 76f;
    private const float BandLift = 46f;
    private const float PictureGap = 6f;
    private const float PictureTopInset = 12f;

    public static Template Regular { get; } = Of(tile => new ShopButtonItem_UnlockAD
    {
        Button = tile.Button,
        ImageIcon = tile.Icon,
        ImageActiveOutline = tile.Outline,
        ImageBgUnlocked = tile.Bright,
        ImageBgLocked = tile.Grey,
        ImagePadlock = tile.Mark(Padlock()),
    });

    /// <summary>
    /// The band is made before TextCounter is set, because making it is what yields the counter
    /// label.
    /// </summary>
    public static Template Premium { get; } = Of(tile => new ShopButtonItem_UnlockAccumulative
    {
        Button = tile.Button,
        ImageIcon = tile.Icon,
        ImageActiveOutline = tile.Outline,
        ImageBgUnlocked = tile.Bright,
        ImageBgLocked = tile.Grey,
        ImagePadlock = tile.Mark(Padlock()),
        BandGreen = tile.Banded(Band(Theme.Green, Icons.Video, "", out var counter)),
        TextCounter = counter,
    });

    public static Template Special { get; } = Of(tile => new ShopButtonItem_Special
    {
        Button = tile.Button,
        ImageIcon = tile.Icon,
        ImageActiveOutline = tile.Outline,
        BackgroundUnlocked = tile.Bright,
        BackgroundLocked = tile.Grey,
        Band = tile.Banded(Band(Theme.Purple, Icons.Calendar, "DAILY", out var text)),
        TextLocked = text,
    });

    /// <summary>
    /// Takes neither background, so the tile keeps the look it is built with: bright shown, grey
    /// hidden.
    /// </summary>
    public static Template Valentine { get; } = Of(tile => new ShopButtonItem_EventValentine
    {
        Button = tile.Button,
        ImageIcon = tile.Icon,
        ImageActiveOutline = tile.Outline,
        Band = tile.Banded(Band(Theme.Pink, Icons.Heart, "EVENT", out var text)),
        TextLocked = text,
    });

    /// <summary>
    /// The tile is created inside the function, so each object made from the template has parts of
    /// its own, and no two shop items share an icon or label.
    /// </summary>
    private static Template Of(Func<ItemTile, ShopButtonItem> kind) => new("Item", () =>
    {
        var tile = new ItemTile();
        return tile.Button.Having(kind(tile)).Object;
    });

    /// <summary>
    /// The sign is 84 wide and centred 50 in from the corner, which leaves 8 between it and the
    /// tile's edges.
    /// </summary>
    private static Image Padlock() => Icon(Icons.Lock, 84f).At(Anchor.TopLeft, 50f, -50f);

    private static Image Band(Tone tone, Sprite icon, string text, out Label label) => Tile(
        tone,
        216f,
        BandHeight,
        Icon(icon, 62f).At(Anchor.Left, 44f, 5f),
        Text(text, Theme.SmallText, 120f).At(30f, 5f).As(out label)).At(Anchor.Bottom, 0f, BandLift);

    private sealed class ItemTile
    {
        /// <summary>
        /// The children go from back to front. The outline is 310 wide behind a tile of 280, so it
        /// shows as a rim of 15 all round. The parts are property initialisers, which run before
        /// this body and are therefore ready here.
        /// </summary>
        public ItemTile() => Button = Tappable("Item", Size, Size, Outline, Bright, Grey, Icon);

        public Button Button { get; }

        public Image Bright { get; } = Tile(Theme.Snow, Size, Size);

        public Image Grey { get; } = Tile(Theme.Grey, Size, Size).Hidden();

        public Image Icon { get; } = Kit.Icon(null, 232f).At(0f, FaceLift);

        /// <summary>Its colour is switched between white and clear, so its gold is a gradient.</summary>
        public Image Outline { get; } = Plate(Color.White, Size + 30f, Size + 30f, radius: 58f)
            .Where(plate => plate.Gradient = new Gradient(Theme.Gold.Light, Theme.Gold.Main));

        /// <summary>Lays a sign over the icon.</summary>
        public Image Mark(Image sign) => sign.Where(_ => Button.With(sign));

        /// <summary>Lays a band across the tile's foot, and stands the picture whole above it.</summary>
        public Image Banded(Image band)
        {
            // Fits the picture between band and top edge. The band's upper edge plus the gap is 46
            // + 38 + 6 = 90 above the foot, which leaves 280 - 90 - 12 = 178 for the picture.
            // Centred at (90 - 12) / 2 = 39, it spans -50 to 128 in a tile from -140 to 140: 90
            // above the foot and 12 below the top.
            const float bandTop = BandLift + BandHeight / 2f + PictureGap;
            const float picture = Size - bandTop - PictureTopInset;
            Icon.Sized(picture, picture).At(0f, (bandTop - PictureTopInset) / 2f);
            return Mark(band);
        }
    }
}
