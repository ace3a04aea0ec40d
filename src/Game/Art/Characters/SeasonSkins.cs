/*
 * Dresses the seasonal enemy categories by mapping each to a Skin of colours, shape, face and
 * drawing callbacks. Skins.Of asks this table last, so a null from here makes it throw; a new
 * category that no earlier table covers needs an arm here or in one of those. Making a skin stores
 * the callbacks without running them, and Figure's constructor calls them later with a builder
 * already set to the head, body or hand. Shared pieces such as Belt, Muzzle and Staff come from
 * Wardrobe, and the rest are drawn in place.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>The folk of midwinter, of sweethearts' day and of spring.</summary>
internal static class SeasonSkins
{
    /// <summary>
    /// A flat head states its front as half its thickness, 0.4 for the gingerbread's 0.8 and 0.5
    /// for the heart's 1, so that the face lies on the surface; change both together. Overlaps work
    /// by size: the gift's ribbon is 2.6 against a box of 2.4 and so stands out by 0.1 at each
    /// side. The goblin's hair tips lie at 1.7 - |i - 1| * 0.2, which makes the middle one 1.7 high
    /// and its neighbours 1.5. Pieces on the back, such as Santa's sack and the squirrel's tail,
    /// have negative z because the characters face +z.
    /// </summary>
    public static Skin? Of(EnemyCategory category) => category switch
    {
        EnemyCategory.ChristmasSanta => new(Peach, Red, Wine)
        {
            Face = Faces.EyesOnly,
            Head = m => m.Stocking(Red, Snow).Beard(Snow).Ball(Coral, new(0f, -0.16f, 1.05f), 0.17f, 5),
            Body = m => m.Belt(Ink).Ball(Wood, new(-0.7f, 0.6f, -1.2f), 0.95f, 7),
        },

        // A frost goblin in earmuffs, who hands out coal.
        EnemyCategory.ChristmasGrinch => new(Ice, Slate, Navy)
        {
            Head = m => m
                .Cone(Sky, new(0f, -0.1f, 0.9f), new(0f, -0.25f, 1.7f), 0.17f, 5)
                .Mirrored(side => side.Ball(Purple, new(1f, 0.05f, 0f), 0.4f, 6))
                .Times(3, (hair, i) => hair.Cone(Snow, new((i - 1) * 0.4f, 0.75f, 0f),
                    new((i - 1) * 0.7f, 1.7f - Math.Abs(i - 1) * 0.2f, 0f), 0.26f, 4)),
            Body = m => m.Band(Purple, 0.65f, 0.35f),
            Prop = m => m.Ball(Ink, new(0f, 1.4f, 0.4f), 1.5f, 5, faceted: true),
        },
        EnemyCategory.ChristmasElf => new(Peach, Green, Red)
        {
            Face = Faces.Grin,
            Head = m => m.Stocking(Green, Gold).Spikes(Peach, new(0.85f, 0f, 0f), new(1.7f, 0.45f, -0.1f), 0.26f),
            Body = m => m.Belt(Brown),
            Prop = m => m.At(new(0f, 1.8f, 0.5f), gift => gift
                .Box(Red, Vector3.Zero, new(2.4f))
                .Box(Gold, Vector3.Zero, new(0.6f, 2.6f, 2.6f))),
        },
        EnemyCategory.ChristmasGingerbread => new(Wood, Wood, Wood)
        {
            Shape = HeadShape.Flat((m, tone) => m.Prism(tone, 0.8f, Outline.Polygon(12, 1.1f))
                .Prism(Snow, 0.5f, Outline.Star(12, 1.26f, 1.1f)), 0.4f),
            Face = Faces.Sweet,
            Body = m => m.Band(Snow, -0.55f, 0.14f).Ball(Red, new(0f, 0.3f, 0.9f), 0.2f, 5)
                .Ball(Green, new(0f, -0.15f, 0.95f), 0.2f, 5),
            Prop = m => m.Staff(Red, 4.6f, top => top.Rod(Snow, Vector3.Zero, new(0.9f, 0.9f, 0f), 0.36f, sides: 5)
                .Rod(Red, new(0.8f, 0.9f, 0f), new(1.8f, 0f, 0f), 0.36f, sides: 5)),
        },
        EnemyCategory.ChristmasTree => new(Green, Pine, Brown)
        {
            Face = Faces.Grin,
            Head = m => m.Worn(tree => tree
                .Cone(Pine, Vector3.Zero, new(0f, 1.2f, 0f), 1.25f, 7, faceted: true)
                .Cone(Green, new(0f, 0.65f, 0f), new(0f, 1.7f, 0f), 0.85f, 7, faceted: true)
                .At(new(0f, 1.85f, 0f), star => star.Prism(Gold, 0.16f, Outline.Star(5, 0.42f, 0.2f)))
                .Around(5, (bauble, i) => bauble.Ball(i % 2 == 0 ? Red : Gold, new(0f, 0.25f, 1f), 0.17f, 4))),
            Body = m => m.Cone(Pine, new(0f, -0.7f, 0f), new(0f, 1.6f, 0f), 1.45f, 7, faceted: true),
        },

        // A reindeer with a sleigh bell.
        EnemyCategory.ChristmasRudolf => new(Wood, Brown, Brown)
        {
            Face = Faces.EyesOnly,
            Head = m => m.Muzzle(Cream, Ink, 0.17f).Spikes(Wood, new(0.8f, 0.35f, 0f), new(1.5f, 0.5f, 0f), 0.24f)
                .Mirrored(antler => antler
                .Rod(Sand, new(0.4f, 0.8f, 0f), new(1f, 1.9f, 0f), 0.13f, 0.08f, 4)
                .Rod(Sand, new(0.62f, 1.2f, 0f), new(1.35f, 1.35f, 0f), 0.1f, 0.07f, 4)
                .Rod(Sand, new(0.7f, 1.35f, 0f), new(0.4f, 1.85f, 0f), 0.1f, 0.07f, 4)),
            Body = m => m.Belly(Cream).Band(Red, 0.6f).Ball(Gold, new(0f, 0.35f, 1f), 0.24f, 5),
        },
        EnemyCategory.ValentinesHeart => new(Red, Blush, Wine)
        {
            Shape = HeadShape.Flat((m, tone) =>
                m.At(new(0f, 0.1f, 0f), heart => heart.Prism(tone, 1f, Outline.Heart(1.3f))), 0.5f),
            Face = Faces.Grin,
            Body = m => m.Badge(Red, Outline.Heart(0.4f)),
        },
        EnemyCategory.ValentinesCupid => new(Peach, Snow, Peach)
        {
            Face = Faces.Sweet,
            Head = m => m
                .Worn(hair => hair.Around(5, (curl, _) => curl.Ball(Gold, new(0f, 0.2f, 0.5f), 0.42f, 5)))
                .Ring(Lemon, new(0f, 1.55f, -0.2f), 0.6f, 0.08f, 8, 3),
            Body = m => m.Wings(Snow).Band(Pink, -0.2f),
            Prop = m => m.Staff(Gold, 4.5f, top => top.Prism(Red, 0.6f, Outline.Heart(1.4f))),
        },
        EnemyCategory.ValentinesCupcakes => new(Sand, Mint, Pink)
        {
            Shape = HeadShape.Barrel,
            Face = Faces.Sweet,
            Head = m => m
                .Lathe(Blush, 10, faceted: false, new(0.8f, 0.45f), new(1.18f, 0.65f), new(1.05f, 0.95f),
                    new(0.7f, 1.05f))
                .Lathe(Pink, 8, faceted: false, new(0.78f, 1f), new(0.72f, 1.3f), new(0f, 1.6f))
                .Ball(Red, new(0f, 1.72f, 0f), 0.27f, 6),
            Body = m => m.Badge(Snow, Outline.Heart(0.4f)),
        },
        EnemyCategory.ValentinesTeddybears => new(Wood, Wood, Brown)
        {
            Face = Faces.EyesOnly,
            Head = m => m.RoundEars(Wood, Peach, 0.44f).Muzzle(Cream, Brown),
            Body = m => m.Belly(Cream).Spikes(Pink, new(0.65f, 0.6f, 0.8f), new(0f, 0.6f, 0.9f), 0.32f),
            Prop = m => m.Rod(Snow, Vector3.Zero, new(1f, 8f, 0f), 0.12f, sides: 3)
                .At(new(1f, 9f, 0f), balloon => balloon.Prism(Red, 1.2f, Outline.Heart(2.2f))),
        },
        EnemyCategory.SpringBees => new(Lemon, Gold, Ink)
        {
            Head = m => m.Feelers(Ink, Ink),
            Body = m => m.Band(Ink, 0.3f).Band(Ink, -0.3f).Wings(Ice)
                .Cone(Ink, new(0f, -0.4f, -0.8f), new(0f, -0.6f, -1.7f), 0.25f, 5),
        },
        EnemyCategory.SpringSquirrels => new(Orange, Orange.Darker(0.12f), Brown)
        {
            Face = Faces.EyesOnly,
            Head = m => m
                .Spikes(Brown, new(0.55f, 0.65f, 0f), new(0.75f, 1.55f, 0f), 0.3f)
                .Muzzle(Cream, Ink)
                .Box(Snow, new(0f, -0.74f, 0.95f), new(0.28f, 0.28f, 0.06f)),
            Body = m => m.Belly(Cream).At(new(-1.1f, 1.1f, -1.4f), new(0f, 0f, 25f), tail =>
                tail.Ball(Brown, Vector3.Zero, new Vector3(0.85f, 1.9f, 0.8f), 7)),
            Prop = m => m.Ball(Sand, new(0f, 1.3f, 0.5f), 1.25f, 6)
                .Dome(Brown, new(0f, 1.7f, 0.5f), new(1.45f, 1.1f, 1.45f), 6),
        },

        // A chick, still in half its shell.
        EnemyCategory.SpringMiniKin => new(Lemon, Lemon, Orange)
        {
            Face = Faces.EyesOnly,
            Head = m => m.Cone(Orange, new(0f, -0.28f, 0.85f), new(0f, -0.34f, 1.45f), 0.3f, 4).Worn(shell => shell
                .Dome(Snow, new(0f, 0.12f, 0f), new(0.92f, 0.9f, 0.92f))
                .Around(8, (edge, _) =>
                    edge.Sheet(Snow, new(-0.35f, 0.12f, 0.85f), new(0.35f, 0.12f, 0.85f), new(0f, -0.16f, 0.98f)))),
            Body = m => m.Band(Snow, -0.45f, 0.6f),
        },

        // A flowerpot.
        EnemyCategory.SpringPotHead => new(Coral, Green, Brown)
        {
            Shape = HeadShape.Barrel,
            Face = Faces.Grin,
            Head = m => m
                .Rod(Coral.Darker(0.12f), new(0f, 0.55f, 0f), new(0f, 0.9f, 0f), 1.08f, sides: 10)
                .Disc(Brown, new(0f, 0.92f, 0f), 0.9f, sides: 10)
                .Rod(Green, new(0f, 0.9f, 0f), new(0f, 1.7f, 0f), 0.08f, sides: 4)
                .Mirrored(leaf =>
                    leaf.Sheet(Lime, new(0f, 1f, 0f), new(0.3f, 1.4f, 0f), new(0.8f, 1.4f, 0f), new(0.5f, 1.05f, 0f)))
                .At(new(0f, 1.85f, 0.1f), flower => flower.Flower(Snow, Gold, 0.58f)),
        },
        _ => null,
    };
}
