/*
 * Chooses the colours, head shape, face and extra pieces for the enemy categories listed in its
 * switch. A matching arm makes a new Skin; any other category yields null, which Skins.Of takes as
 * the signal to ask the next table. The callbacks draw nothing here: they run when Figure's
 * constructor builds the meshes, after the bare head or body they decorate. Their coordinates
 * therefore belong to the spaces Figure sets up, a unit ball facing +z for Head and Body, and for
 * Prop a hand space in which one unit is 0.06 of the figure's height.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>The folk of the lands that the road runs through.</summary>
internal static class LandSkins
{
    /// <summary>
    /// The constructor colours are tone, shirt and trousers, in that order, and an arm that leaves
    /// out a property keeps Skin's default, such as the round head or the scowl. Repeated pieces
    /// are centred by index: the yeti's tufts turn by (i - 3) * 38 degrees, so i = 3 stands upright
    /// and i = 5 leans by 76. The pirate's patch is painted before the painter goes on to
    /// Faces.Grin. Overlaid prisms need different thicknesses, such as 2 for the cheese and 2.1 for
    /// its hole, or the smaller would be buried in the larger.
    /// </summary>
    public static Skin? Of(EnemyCategory category) => category switch
    {
        // A horned imp.
        EnemyCategory.Original => new(Red, Red.Darker(0.12f), Wine)
        {
            Head = m => m.Spikes(Cream, new(0.5f, 0.65f, 0f), new(0.95f, 1.45f, 0.1f), 0.28f),
            Body = m => m.Belly(Coral),
        },

        // A panda with a bamboo cane.
        EnemyCategory.Asian => new(Snow, Ink, Ink)
        {
            Face = Faces.Patched,
            Head = m => m.RoundEars(Ink, Slate)
                .Worn(band => band.Rod(Red, new(0f, -0.04f, 0.06f), new(0f, 0.14f, 0.06f), 0.88f, 0.78f)),
            Body = m => m.Belly(Snow),
            Prop = m => m.Staff(Green, 6f, top =>
                top.Sheet(Lime, Vector3.Zero, new(1f, 1.4f, 0f), new(3f, 1.2f, 0f), new(1.6f, 0f, 0f))),
        },

        // A wrapped sweet.
        EnemyCategory.Candy => new(Pink, Snow, Teal)
        {
            Face = Faces.Grin,
            Head = m => m.Mirrored(side =>
                side.Rod(Blush, new(0.85f, 0f, 0f), new(1.55f, 0.15f, 0f), 0.15f, 0.62f, 6, faceted: true)),
            Body = m => m.Band(Pink, 0.35f).Band(Teal, -0.25f),
            Prop = m => m.Staff(Snow, 5f, top => top.Prism(Teal, 0.7f, Outline.Polygon(8, 1.9f))
                .Prism(Lemon, 0.85f, Outline.Polygon(8, 1f))),
        },

        // A mouse with its wedge.
        EnemyCategory.Cheese => new(Silver, Gold, Steel)
        {
            Face = Faces.EyesOnly,
            Head = m => m.RoundEars(Silver, Blush, 0.62f).Muzzle(Snow, Pink)
                .Box(Snow, new(0f, -0.72f, 0.95f), new(0.24f, 0.24f, 0.06f)),
            Body = m => m.Rod(Blush, new(0f, -0.6f, -0.8f), new(1.4f, 0.2f, -1.8f), 0.12f, 0.04f, 4),
            Prop = m => m.At(new(0f, 1.8f, 0.5f), wedge => wedge
                .Prism(Lemon, 2f, new(-1.8f, -1f), new(2.2f, -1f), new(-1.8f, 1.8f))
                .Prism(Orange, 2.1f, Outline.Polygon(6, 0.4f))),
        },

        // A road worker, cone and all.
        EnemyCategory.City => new(Peach, Orange, Navy)
        {
            Head = m => m.Worn(cone => cone
                .Box(Orange, Vector3.Zero, new(1.75f, 0.14f, 1.75f), 0.2f)
                .Rod(Orange, Vector3.Zero, new(0f, 1.5f, 0f), 0.72f, 0.12f)
                .Rod(Snow, new(0f, 0.55f, 0f), new(0f, 0.9f, 0f), 0.53f, 0.39f)),
            Body = m => m.Band(Lemon, 0f),
            Prop = m => m.Staff(Steel, 4.6f, top => top.Prism(Red, 0.7f, Outline.Polygon(8, 1.8f))
                .Box(Snow, Vector3.Zero, new(2.2f, 0.6f, 0.8f))),
        },

        // A thundercloud.
        EnemyCategory.Clouds => new(Snow, Sky, Blue)
        {
            Head = m => m.Ball(Snow, new(0.1f, 0.85f, -0.15f), 0.62f, 7).Mirrored(side => side
                .Ball(Ice, new(0.98f, -0.15f, -0.1f), 0.55f, 7)
                .Ball(Snow, new(0.68f, 0.55f, -0.2f), 0.5f, 6)),
            Prop = m => m.At(new(0f, 2.6f, 0f), Vector3.Zero, 3.6f, bolt => bolt.Prism(Lemon, 0.14f, Figures.Bolt)),
        },

        // A cactus in flower.
        EnemyCategory.Desert => new(Green, Green.Darker(0.1f), Wood)
        {
            Shape = HeadShape.Barrel,
            Head = m => m
                .Dome(Green, new(0f, 0.75f, 0f), new(0.92f, 0.55f, 0.92f), 10)
                .Mirrored(side => side
                    .Rod(Green, new(0.8f, 0f, 0f), new(1.35f, 0.1f, 0f), 0.22f, sides: 5)
                    .Capsule(Green, new(1.35f, 0.1f, 0f), new(1.35f, 0.75f, 0f), 0.24f, 5))
                .At(new(0.2f, 1.3f, 0.2f), new(-50f, 0f, 0f), flower => flower.Flower(Pink, Lemon, 0.5f)),
            Body = m => m.Band(Red, 0.55f, 0.35f).Belt(Brown),
        },

        // A toadstool.
        EnemyCategory.Forest => new(Cream, Pine, Brown)
        {
            Head = m => m.Hat(Sand, 1.3f, cap => cap
                .Dome(Purple, new(0f, 0.08f, 0f), new(1.38f, 0.9f, 1.38f), 10)
                .Around(5, (spot, _) => spot.At(new(0f, 0.66f, 0.98f), new(38f, 0f, 0f), on =>
                    on.Disc(Lemon, Vector3.Zero, 0.26f, sides: 6)))),
            Prop = m => m.Rod(Wood, new(0f, -1f, 0f), new(0f, 5f, 0f), 0.4f, 1.1f, 6),
        },

        // A yeti.
        EnemyCategory.Mountains => new(Sky, Snow, Silver)
        {
            Head = m => m
                .Times(7, (fur, i) => fur.At(new(0f, 0f, -0.15f), new(0f, 0f, (i - 3) * 38f), tuft => tuft
                    .Cone(Snow, new(0f, 0.65f, 0f), new(0f, 1.5f, -0.1f), 0.55f, 5)))
                .Spikes(Snow, new(0.24f, -0.5f, 0.9f), new(0.28f, -0.15f, 1.05f), 0.08f),
            Body = m => m.Belly(Ice),
            Prop = m => m.Rod(Ice, new(0f, -1.2f, 0f), new(0f, 6f, 0f), 0.95f, 0f, 4),
        },

        // A pirate.
        EnemyCategory.Sea => new(Peach, Snow, Navy)
        {
            Face = face => Faces.Grin(face.Patch(Ink, new(-0.36f, 0.1f), Outline.Polygon(8, 0.36f))),
            Head = m => m.Worn(hat => hat
                .Dome(Red, new(0f, -0.1f, 0f), new(0.95f, 0.6f, 0.95f))
                .At(new(0f, 0.25f, 0.45f), front => front
                    .Prism(Ink, 0.5f, new(-1.45f, -0.2f), new(1.45f, -0.2f), new(0.6f, 0.45f), new(0.35f, 0.85f),
                        new(-0.35f, 0.85f), new(-0.6f, 0.45f))
                    .At(new(0f, 0.3f, 0f), mark => mark.Prism(Snow, 0.56f, Outline.Star(4, 0.32f, 0.13f))))),
            Body = m => m.Band(Red, 0.4f).Band(Red, 0f, 0.2f).Belt(Ink),
            Prop = m => m.Blade(Silver, Gold),
        },

        // A one-eyed visitor.
        EnemyCategory.Space => new(Lime, Silver, Purple)
        {
            Face = Faces.Cyclops,
            Head = m => m.Feelers(Lime, Pink).Ring(Purple, new(0f, -0.85f, 0f), 0.75f, 0.18f, 8, 4),
            Body = m => m.Badge(Pink, Outline.Star(5, 0.42f, 0.2f))
                .Box(Steel, new(0f, 0.2f, -1.1f), new(1.3f, 1.3f, 0.6f)),
        },

        // An octopus.
        EnemyCategory.Undersea => new(Purple, Teal, Purple)
        {
            Head = m => m
                .Ball(Purple, new(0f, 0.6f, -0.3f), 0.95f, 8)
                .Around(6, (arm, _) => arm
                    .Rod(Purple, new(0.3f, -0.6f, 0.52f), new(0.62f, -1.05f, 1.08f), 0.26f, 0.18f, 5)
                    .Cone(Lilac, new(0.6f, -1.08f, 1.04f), new(0.85f, -0.6f, 1.47f), 0.19f, 5)),
            Prop = m => m.Staff(Gold, 5f, top => top
                .Box(Gold, Vector3.Zero, new(2.6f, 0.45f, 0.45f))
                .Times(3, (prong, i) =>
                    prong.Cone(Gold, new((i - 1) * 1.1f, 0f, 0f), new((i - 1) * 1.2f, 2.2f, 0f), 0.36f, 4))),
        },

        // A lump of lava.
        EnemyCategory.Volcano => new(Slate, Ink, Slate)
        {
            Shape = HeadShape.Block,
            Face = Faces.Glowing(Orange),
            Head = m => m
                .Rod(Slate, new(0f, 0.8f, 0f), new(0f, 1.25f, 0f), 0.85f, 0.5f, 6, faceted: true)
                .Cone(Lemon, new(0f, 1.2f, 0.1f), new(0f, 2.1f, 0f), 0.36f, 5)
                .Spikes(Orange, new(0.22f, 1.2f, 0f), new(0.65f, 1.85f, 0f), 0.3f),
            Body = m => m.Badge(Orange, Outline.Star(5, 0.55f, 0.2f)),
        },
        _ => null,
    };
}
