/*
 * Describes how characters of certain enemy categories look, as a Skin of three colours with
 * optional callbacks for the face, head, body and prop. Choosing a skin only creates this
 * description; the callbacks add geometry when they are given a mesh builder or a face painter.
 * They draw from fixed colours and measures and keep no state, so one skin can serve several
 * builds. That matters because CharacterRig caches skins by category and uses the same one for
 * every size. A category that has no look here gives null, which leaves the choice to the caller.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>The folk of stories, games and machines.</summary>
internal static class FancySkins
{
    /// <summary>
    /// Each match returns a new Skin, and what an arm leaves out, such as the Unicorn's prop, stays
    /// as Skin itself sets it. Pieces that turn are drawn round a pivot: the Treasure lid's box is
    /// centred at z = 0.8 and 1.6 deep, so its back edge lies on the hinge and -48 degrees lifts
    /// its front. The Unicorn's mane turns one ball by -5, -33, -61, -89 and -117 degrees, from the
    /// crown down the back of the head, and takes Rainbow entries 1 to 5, so that palette needs at
    /// least six colours.
    /// </summary>
    public static Skin? Of(EnemyCategory category) => category switch
    {
        EnemyCategory.Unicorn => new(Snow, Lilac, Pink)
        {
            Face = Faces.EyesOnly,
            Head = m => m
                .Muzzle(Blush, Pink, 0.08f)
                .Cone(Gold, new(0f, 0.7f, 0.45f), new(0f, 1.9f, 0.85f), 0.22f, 6)
                .Spikes(Snow, new(0.58f, 0.65f, 0f), new(0.85f, 1.35f, 0f), 0.24f)
                .Times(5, (mane, i) => mane.At(Vector3.Zero, new(-5f - i * 28f, 0f, 0f), tress => tress
                    .Ball(Rainbow[i + 1], new(0f, 1f, 0f), new Vector3(0.42f, 0.4f, 0.32f), 5))),
            Body = m => m.Badge(Lemon, Outline.Star(5, 0.45f, 0.22f)),
        },

        // A pumpkin in a witch's hat.
        EnemyCategory.Halloween => new(Orange, Purple, Ink)
        {
            Face = Faces.Glowing(Ink),
            Head = m => m
                .Mirrored(side =>
                    side.Ball(Orange.Darker(0.08f), new(0.55f, -0.05f, -0.1f), new Vector3(0.7f, 0.85f, 0.8f), 7))
                .Hat(Ink, 1.3f, hat => hat
                    .Rod(Lime, Vector3.Zero, new(0f, 0.32f, 0f), 0.74f, 0.62f)
                    .Cone(Ink, Vector3.Zero, new(0.3f, 1.7f, -0.2f), 0.7f)),
            Prop = m => m.Staff(Brown, 3.6f, top => top.Rod(Sand, Vector3.Zero, new(0f, 2.6f, 0f), 0.5f, 1.4f, 6)),
        },

        // A sailor with an anchor.
        EnemyCategory.Dock => new(Wood, Blue, Snow)
        {
            Face = Faces.EyesOnly,
            Head = m => m.Beard(Silver).Worn(cap => cap
                .Rod(Navy, Vector3.Zero, new(0f, 0.25f, 0f), 0.85f)
                .Rod(Snow, new(0f, 0.25f, 0f), new(0f, 0.55f, 0f), 0.9f, 1.1f)
                .Ball(Red, new(0f, 0.78f, 0f), 0.32f, 6)),
            Body = m => m.Ring(Coral, new(0f, -0.4f, 0f), 1.05f, 0.3f, 8, 4),
            Prop = m => m.Staff(Slate, 5.5f, top => top.Mirrored(side => side
                .Rod(Slate, Vector3.Zero, new(1.7f, -0.8f, 0f), 0.4f, sides: 4)
                .Cone(Slate, new(1.5f, -0.5f, 0f), new(2.2f, -2.2f, 0f), 0.65f, 4))),
        },

        // A skittle.
        EnemyCategory.Bowling => new(Snow, Snow, Red)
        {
            Head = m => m
                .Lathe(Snow, 8, faceted: false, new(0.75f, 0.55f), new(0.4f, 1.2f), new(0.52f, 1.7f), new(0.36f, 2.05f),
                    new(0f, 2.15f))
                .Rod(Red, new(0f, 1f, 0f), new(0f, 1.3f, 0f), 0.54f, 0.46f),
            Body = m => m.Band(Red, 0.3f, 0.2f),
            Prop = m => m.Ball(Navy, new(0.4f, 0.6f, 1.2f), 2f, 8),
        },

        // A wind-up robot.
        EnemyCategory.Factory => new(Gold, Steel, Slate)
        {
            Shape = HeadShape.Block,
            Head = m => m
                .Rod(Slate, new(-1.2f, 0f, 0f), new(1.2f, 0f, 0f), 0.3f, sides: 6)
                .At(new(0f, 1.1f, 0f), gear => gear.Prism(Steel, 0.3f, Outline.Star(8, 0.7f, 0.5f))
                    .Prism(Red, 0.4f, Outline.Polygon(6, 0.22f))),
            Body = m => m.Badge(Red, Outline.Rectangle(0.7f, 0.4f)),
            Prop = m => m.Staff(Wood, 4.2f, top => top.Box(Slate, Vector3.Zero, new(3.2f, 1.7f, 1.7f), 0.3f)),
        },

        // A chest that bites.
        EnemyCategory.Treasure => new(Wood, Wine, Brown)
        {
            Shape = HeadShape.Block,
            Face = Faces.Grin,
            Head = m => m
                .At(new(0f, 0.8f, -0.8f), new(-48f, 0f, 0f), lid => lid
                    .Box(Brown, new(0f, 0.18f, 0.8f), new(1.95f, 0.36f, 1.6f), 0.2f)
                    .Box(Gold, new(0f, 0.1f, 1.6f), new(0.4f, 0.55f, 0.14f)))
                .Dome(Gold, new(0f, 0.8f, 0f), new(0.85f, 0.5f, 0.7f), 7, faceted: true)
                .Ball(Teal, new(0.4f, 1.2f, 0.3f), 0.24f, 4)
                .Box(Gold, new(0f, -0.74f, 0f), new(2f, 0.18f, 1.7f), 0.25f),
            Body = m => m.Belt(Ink),
        },

        // A rook.
        EnemyCategory.Chess => new(Cream, Ink, Slate)
        {
            Shape = HeadShape.Barrel,
            Head = m => m
                .Rod(Ink, new(0f, 0.62f, 0f), new(0f, 1f, 0f), 0.95f, 1.12f, 10)
                .Around(5, (tower, _) => tower.Box(Ink, new(0f, 1.2f, 0.88f), new(0.66f, 0.45f, 0.32f))),
            Body = m => m.Band(Cream, 0.5f, 0.2f).Rod(Ink, new(0f, -1f, 0f), new(0f, -0.3f, 0f), 1.25f, 0.9f),
            Prop = m => m.Blade(Cream, Ink),
        },

        // A star trooper.
        EnemyCategory.SciFi => new(Silver, Navy, Ink)
        {
            Face = Faces.Visor(Mint),
            Head = m => m
                .Box(Teal, new(0f, 0.85f, -0.1f), new(0.2f, 0.7f, 1.4f))
                .Mirrored(side => side.Rod(Teal, new(0.85f, 0f, 0f), new(1.15f, 0f, 0f), 0.38f, sides: 6))
                .Spikes(Pink, new(1.08f, 0.2f, 0f), new(1.3f, 1.4f, -0.3f), 0.12f),
            Body = m => m.Badge(Mint, Outline.Polygon(6, 0.34f)),
            Prop = m =>
                m.Staff(Slate, 4.6f, top => top.Ball(Mint, new(0f, 0.9f, 0f), new Vector3(0.9f, 1.8f, 0.9f), 4)),
        },
        _ => null,
    };
}
