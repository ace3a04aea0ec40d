/*
 * Draws the arrow skins as recipes: each pairs a shop name with a callback that adds coloured
 * pieces to a MeshBuilder. ArrowModels copies the list once, and an ArrowModel keeps its callback
 * until its Mesh is first read, so listing the skins builds no geometry. The callbacks chain the
 * helpers of ArrowParts with the builder's own solids, and share nothing but fixed colours and
 * outlines. They draw upright, with the tip at y = 10 and the flat side towards -z; ArrowModel
 * then lays the result along +z and scales it by 0.9 / 20 = 0.045, so a shaft radius of 0.62 ends
 * up near 0.028.
 */
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>
/// A lathe takes one colour, so a body of several colours is a stack of profiles that repeat the
/// point where they meet. The Pencil's pink end and lemon body both have (1.2, -7.5); moving one
/// without the other opens a gap or a step. A profile point of radius 0 closes an end on the axis.
/// Other pieces overlap instead: the default shaft runs to y = 6 while the default point starts at
/// 5.2 - 0.6 = 4.6. The Lollipop's swirl is as thick as its disc and shows only because it is moved
/// 0.3 towards -z.
/// </summary>
internal static class ArrowRecipes
{
    /// <summary>
    /// Each read makes new models with meshes of their own, so shared use goes through
    /// ArrowModels.All, which reads this once. Plain "Arrow" has to stay first, and names have to
    /// be unique, since ArrowModels.Get returns the first match and throws when there is none.
    /// Counted pieces work from an index that starts at 0: the CandyCane's stripes are 2.8 long and
    /// start at -8 + i * 2.8, so they run from -8 to -5.2, then to -2.4, 0.4, 3.2 and 6, red where
    /// i is even. The Sword's barbs at -3.8 stretch the point into a blade from -4.4 to 10.
    /// </summary>
    public static IEnumerable<ArrowModel> All =>
    [
        new("Arrow", m => m.Shaft(Gold).Point(Slate).Vanes(Blue, width: 2f, length: 4.2f)),
        new("Pencil", m => m
            .Turned(Pink, new(0f, -10f), new(1.2f, -10f), new(1.2f, -7.5f))
            .Turned(Lemon, new(1.2f, -7.5f), new(1.2f, 5f))
            .Turned(Peach, new(1.2f, 5f), new(0.5f, 8f))
            .Turned(Ink, new(0.5f, 8f), new(0f, 10f))),
        new("Carrot", m => m
            .Turned(Orange, new(0f, -5f), new(1.9f, -4f), new(1.4f, 2f), new(0f, 10f))
            .Around(3, (leaf, _) =>
                leaf.Sheet(Green, new(0f, -4.5f, 0f), new(2.6f, -8f, 0f), new(2f, -10.5f, 0f), new(0.2f, -8.5f, 0f)))),
        new("Dart", m => m
            .Shaft(Ink, -9f, 0f, 0.45f)
            .Turned(Gold, new(0.4f, -2f), new(1.3f, 1f), new(1.1f, 4f), new(0.3f, 5f))
            .Turned(Silver, new(0.4f, 5f), new(0f, 10f))
            .Vanes(Red, width: 3.2f, length: 7f)),
        new("Plunger", m => m
            .Shaft(Wood, -10f, 5f, 0.7f)
            .Lathe(Red, 6, faceted: true, new(0f, 4f), new(2.1f, 5.4f), new(2.4f, 8.6f), new(3.9f, 10f), new(0f, 9f))),
        new("Leaf", m => m
            .Shaft(Brown, -10f, 4f, 0.5f)
            .Fins(Green, new(0f, 1f), new(2.8f, 3f), new(2.2f, 6.5f), new(0f, 10f))
            .Fins(Lime, new(0f, -5f), new(2.4f, -6f), new(3f, -9f), new(0.6f, -8f))),
        new("Fish", m => m
            .Turned(Sky, new(0.4f, -6.5f), new(2.2f, 1f), new(1.9f, 6f), new(0f, 10f))
            .Fins(Orange, new(0f, -5f), new(3f, -10f), new(0f, -8.3f))
            .Fins(Orange, new(1.5f, 3f), new(3.8f, -0.8f), new(1.5f, 0f))
            .Mirrored(eye => eye.Ball(Ink, new(1f, 6.3f, -1.1f), 0.6f, 3))),
        new("PaperPlane", m => m
            .Mirrored(wing => wing.Sheet(Snow, new(0f, 10f, 0f), new(4.2f, -8f, -1f), new(0.7f, -8f, 0f)))
            .Mirrored(keel => keel.Sheet(Sky, new(0f, 10f, 0f), new(0.7f, -8f, 0f), new(0f, -8f, 2.2f)))
            .Mirrored(tip => tip.Sheet(Coral, new(3f, -3f, -0.75f), new(4.6f, -8.6f, -2.6f), new(4.2f, -8f, -1f)))),
        new("Bone", m => m
            .Shaft(Cream, -8f, 6f, 0.9f)
            .Point(Cream, width: 2.6f)
            .Mirrored(knuckle => knuckle.Ball(Cream, new(1.1f, -8.6f, 0f), 1.5f, 5))),
        new("Paintbrush", m => m
            .Turned(Teal, new(0f, -10f), new(1.1f, -1f), new(0.8f, 2f))
            .Turned(Silver, new(0.9f, 2f), new(1.1f, 4.5f))
            .Turned(Pink, new(1.1f, 4.5f), new(1.9f, 6.3f), new(0f, 10f))),
        new("Lollipop", m => m
            .Shaft(Snow, -10f, 5f, 0.5f)
            .Cutout(Pink, 6.8f, Outline.Polygon(8, 3.2f))
            .At(new(0f, 6.8f, -0.3f), swirl => swirl.Prism(Lemon, 1f, Outline.Polygon(5, 1.6f)))
            .Fins(Teal, new(0f, 1.5f), new(2.2f, 2.6f), new(2.2f, 0.2f))),
        new("Key", m => m
            .Shaft(Gold, -5f, 10f, 0.8f)
            .Box(Gold, new(1.6f, 8.6f, 0f), new(2.4f, 1.3f, 1f))
            .Box(Gold, new(1.3f, 6f, 0f), new(1.8f, 1.3f, 1f))
            .At(new(0f, -7.2f, 0f), new(90f, 0f, 0f), bow => bow.Ring(Gold, Vector3.Zero, 2.3f, 0.75f, 6, 3))),
        new("Umbrella", m => m
            .Shaft(Brown, -9.5f, 0f, 0.5f)
            .Box(Brown, new(1f, -9.5f, 0f), new(2.6f, 0.9f, 0.9f))
            .Lathe(Purple, 6, faceted: true, new(0f, -1f), new(3f, -2.5f), new(1.9f, 4f), new(0.3f, 8f))
            .Turned(Gold, new(0.5f, 7.6f), new(0f, 10f))),
        new("IceCream", m => m
            .Turned(Sand, new(2f, -3.5f), new(0f, 10f))
            .Ball(Mint, new(0f, -4.4f, 0f), 2.4f, 5)
            .Ball(Pink, new(0f, -7.6f, 0f), 2.1f, 5)),
        new("Quill", m => m
            .Shaft(Cream, -8f, 6f, 0.4f)
            .Point(Gold, width: 1.3f, barbs: 6f)
            .Fins(Teal, new(0f, 3f), new(2.2f, 0f), new(2.9f, -4f), new(0f, -2f))
            .Fins(Navy, new(0f, -2f), new(2.9f, -4.6f), new(2f, -8f), new(0f, -10.5f))),
        new("Screwdriver", m => m
            .Turned(Red, new(0f, -10f), new(1.7f, -9.2f), new(1.7f, -3f), new(0.5f, -1.5f))
            .Shaft(Steel, -2f, 7f, 0.55f)
            .Cutout(Silver, 8f, new(-0.5f, -2f), new(0.5f, -2f), new(1.3f, 0f), new(0.8f, 2f), new(-0.8f, 2f),
                new(-1.3f, 0f))),
        new("Sword", m => m
            .Point(Silver, width: 1.9f, barbs: -3.8f)
            .Box(Gold, new(0f, -4.4f, 0f), new(6f, 1.2f, 1.3f))
            .Shaft(Wine, -9f, -4.5f, 0.8f)
            .Ball(Gold, new(0f, -9.2f, 0f), 1.2f, 4)),
        new("Trident", m => m
            .Shaft(Teal, -10f, 6f)
            .Point(Gold, width: 1.4f, barbs: 6.4f)
            .Box(Gold, new(0f, 2.6f, 0f), new(5.8f, 1.1f, 1f))
            .Mirrored(prong => prong.Cone(Gold, new(2.4f, 2.6f, 0f), new(2.9f, 8.6f, 0f), 0.8f, 4))),
        new("Rocket", m => m
            .Turned(Snow, new(0f, -6f), new(1.4f, -6f), new(2f, 0f), new(1.7f, 5f))
            .Turned(Red, new(1.7f, 5f), new(0f, 10f))
            .Turned(Lemon, new(0f, -11f), new(1.1f, -6f))
            .Around(3, (fin, _) =>
                fin.Sheet(Red, new(1.4f, -1f, 0f), new(3.6f, -5f, 0f), new(3.6f, -8f, 0f), new(1.2f, -5.5f, 0f)))),
        new("Lightning", m =>
            m.At(Vector3.Zero, Vector3.Zero, new Vector3(6f, 10f, 1f), bolt => bolt.Prism(Lemon, 1.3f, Figures.Bolt))),
        new("Icicle", m => m
            .Lathe(Ice, 5, faceted: true, new(0f, -8f), new(1.9f, -5f), new(0f, 10f))
            .Around(3, (shard, _) => shard.Cone(Sky, new(0.5f, -4.5f, 0f), new(3f, -10f, 0f), 1f, 3))),
        new("Flame", m => m
            .Shaft(Ink, -10f, -2f, 0.5f)
            .Lathe(Lemon, 6, faceted: true, new(0f, -4.5f), new(1.9f, -2.5f), new(2f, 0f), new(0f, 1f))
            .Lathe(Orange, 6, faceted: true, new(0f, -3f), new(2.4f, 0.5f), new(1.7f, 5f), new(0f, 10f))
            .Around(3, (tongue, _) =>
                tongue.Sheet(Red, new(1.4f, 4f, 0f), new(3.2f, 0.5f, 0f), new(2.8f, -5.5f, 0f), new(1.6f, -0.5f, 0f)))),
        new("Crystal", m => m
            .Shaft(Lilac)
            .Lathe(Purple, 5, faceted: true, new(0f, 2.5f), new(2.5f, 5.5f), new(0f, 10f))
            .Lathe(Pink, 4, faceted: true, new(0f, -10.5f), new(2f, -8f), new(0f, -5.5f))),
        new("Laser", m => m
            .Turned(Steel, new(0f, -10f), new(1.5f, -9.5f), new(1.5f, -6.5f), new(0.9f, -6f))
            .Turned(Coral, new(0.75f, -6f), new(0.75f, 7.5f), new(0f, 10f))
            .Times(3, (ring, i) => ring.Turned(Snow, new(0.95f, -3f + i * 3.5f), new(0.95f, -2.2f + i * 3.5f)))),
        new("Wand", m => m
            .Shaft(Purple, -10f, 6f, 0.55f)
            .Cutout(Lemon, 6.6f, Outline.Star(5, 3.6f, 1.6f))
            .Fins(Pink, new(0f, 3f), new(2.8f, -3f), new(1.4f, -2.6f))),
        new("Dragonfly", m => m
            .Turned(Teal, new(0f, -10f), new(0.7f, -2f), new(1.3f, 4f), new(0.6f, 7f))
            .Ball(Navy, new(0f, 8.2f, 0f), 1.7f, 5)
            .Fins(Ice, new(0.6f, 4.5f), new(4.6f, 6.4f), new(5.2f, 4.4f), new(0.6f, 3.4f))
            .Fins(Lilac, new(0.6f, 2.8f), new(4.6f, 2f), new(3.8f, 0f), new(0.6f, 1.8f))),
        new("CandyCane", m => m
            .Times(5, (stripe, i) => stripe.Shaft(i % 2 == 0 ? Red : Snow, -8f + i * 2.8f, -5.2f + i * 2.8f, 1f))
            .Point(Green)
            .Rod(Snow, new(-0.3f, -7.6f, 0f), new(1.9f, -10f, 0f), 0.9f, sides: 4)
            .Rod(Red, new(1.3f, -10f, 0f), new(3.6f, -7f, 0f), 0.9f, sides: 4)),
        new("Sweetheart", m => m
            .Shaft(Blush)
            .At(new(0f, 7f, 0f), new(0f, 0f, 180f), head => head.Prism(Red, 1.2f, Outline.Heart(3.1f)))
            .Vanes(Snow)),
        new("Rose", m => m
            .Shaft(Pine, -10f, 5f, 0.5f)
            .Turned(Wine, new(0f, 4f), new(2.3f, 6f), new(2.1f, 9f), new(0f, 8f))
            .Turned(Red, new(1.5f, 7f), new(0.9f, 10f), new(0f, 10f))
            .Fins(Green, new(0f, -1f), new(2.4f, -1.6f), new(3.2f, -5f), new(0.8f, -4f))),
        new("Crown", m => m
            .Shaft(Wine)
            .Turned(Gold, new(0f, 3.6f), new(2f, 3.6f), new(2.4f, 6f), new(0f, 7.6f))
            .Around(5, (tine, _) => tine.Cone(Gold, new(0f, 5.6f, 1.7f), new(0f, 10f, 2.9f), 1.1f, 3))
            .Ball(Red, new(0f, 5f, -2f), 0.9f, 4)
            .Vanes(Purple)),
    ];
}
