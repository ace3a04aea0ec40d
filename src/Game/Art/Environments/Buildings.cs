/*
 * Shapes buildings and street furniture as Pieces in colours the caller picks; Countryside scales
 * some of them to fill its rows. The methods are independent and keep no state. Models stand on y
 * = 0 but start a little below it, so that uneven ground leaves no gap beneath them. Lathe
 * profiles are pairs of radius and height.
 */
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>Things that people have built, for any landscape that wants one in its own colours.</summary>
internal static class Buildings
{
    /// <summary>
    /// The brown and lemon boxes run right through the house: at 3.7 deep against walls of 3.6,
    /// they show as door and window on both front and back.
    /// </summary>
    public static Piece Cottage(Color walls, Color roof) => Piece.Of(m => m
        .Box(walls, new(0f, 1f, 0f), new(4f, 3.6f, 3.6f))
        .At(new(0f, 3.4f, 0f), top => top.Prism(roof, 4.2f, new(-2.7f, -0.7f), new(2.7f, -0.7f), new(0f, 1.7f)))
        .Box(Wine, new(1.2f, 4.4f, 0.5f), new(0.6f, 1.8f, 0.6f))
        .Box(Brown, new(-0.9f, 0.6f, 0f), new(1f, 2.4f, 3.7f))
        .Box(Lemon, new(0.9f, 1.5f, 0f), new(1f, 1f, 3.7f)));

    /// <summary>
    /// Storeys rise by 2.9 and lose 0.14 of their width each time, so the eighth would be down to
    /// 0.02 and a ninth would turn negative. The gold spike starts 0.8 below the tip of the top
    /// roof, whatever the number of storeys: for two, at 5.8 under a tip at 6.6.
    /// </summary>
    public static Piece Pagoda(int storeys) => Piece.Of(m => m
        .Times(storeys, (tower, i) => tower.At(new(0f, i * 2.9f - 0.5f, 0f), Vector3.Zero,
            new Vector3(1f - i * 0.14f, 1f, 1f - i * 0.14f), floor => floor
            .Box(Red, new(0f, 1.2f, 0f), new(3.6f, 2.6f, 3.6f))
            .Box(Cream, new(0f, 1.2f, 0f), new(1.6f, 1.2f, 3.7f))
            .Lathe(Teal.Darker(0.2f), 4, faceted: true, new(2.4f, 2.2f), new(4.8f, 2.6f), new(2.6f, 3f),
                new(0f, 4.2f))))
        .Cone(Gold, new(0f, storeys * 2.9f, 0f), new(0f, storeys * 2.9f + 2.6f, 0f), 0.3f, 4));

    /// <summary>About 17 high.</summary>
    public static Piece Castle(Color walls, Color roofs) => Piece.Of(m => m
        .Box(walls, new(0f, 2.5f, 0f), new(10f, 7f, 4f))
        .Box(roofs.Darker(0.3f), new(0f, 1f, 0f), new(2f, 4f, 4.1f))
        .Times(3, (keep, i) =>
            keep.At(new((i - 1) * 5f, -1f, i % 2 * 1.5f), Vector3.Zero, i == 1 ? 1.3f : 1f, tower => tower
            .Rod(walls.Lighter(0.1f), Vector3.Zero, new(0f, 9.5f, 0f), 1.6f, sides: 6)
            .Box(Lemon, new(0f, 7.5f, -1.3f), new(0.7f, 1.3f, 0.3f))
            .Cone(roofs, new(0f, 9.5f, 0f), new(0f, 14f, 0f), 2.2f, 6))));

    /// <summary>
    /// Windows go two to a floor, with i % 2 picking the column and the whole-number i / 2 the row:
    /// i = 3 lands at x = 1.1, y = 2.9. They sit 0.03 outside the wall to stay visible. The side
    /// numbered 0 gets none.
    /// </summary>
    public static Piece Block(Color walls, Color windows, int floors) => Piece.Of(m => m
        .Box(walls, new(0f, floors * 0.9f, 0f), new(5f, floors * 1.8f + 1f, 5f))
        .Box(walls.Darker(0.2f), new(0f, floors * 1.8f + 0.7f, 0f), new(3f, 1f, 3f))
        .Around(4, (side, face) => side.Times(face == 0 ? 0 : floors * 2, (wall, i) => wall.At(
            new(i % 2 * 2.2f - 1.1f, 1.1f + i / 2 * 1.8f, 2.53f),
            window => window.Face(windows, new(-0.7f, -0.5f, 0f), new(0.7f, -0.5f, 0f), new(0.7f, 0.5f, 0f),
                new(-0.7f, 0.5f, 0f))))));

    public static Piece Lamp(Color post, Color light) => Piece.Of(m => m
        .Rod(post, new(0f, -0.5f, 0f), new(0f, 4f, 0f), 0.16f, 0.1f, 4)
        .Ball(light, new(0f, 4.3f, 0f), 0.55f, 6)
        .Cone(post, new(0f, 4.7f, 0f), new(0f, 5.2f, 0f), 0.5f, 5));

    /// <summary>
    /// The middle crate of the three is the raised one: i = 0 and 2 rest at height 0.4, and i = 1
    /// straddles them at 1.8.
    /// </summary>
    public static Piece Crates(Color wood) => Piece.Of(m => m.Times(3, (stack, i) =>
        stack.At(new((i - 1) * 0.75f, 0.4f + i % 2 * 1.4f, 0f), new(0f, i * 14f, 0f), crate => crate
            .Box(wood, Vector3.Zero, new(1.35f))
            .Box(wood.Darker(0.25f), Vector3.Zero, new(1.42f, 0.25f, 1.42f)))));

    /// <summary>
    /// The last point, at radius 0, closes the lid; the bottom stays open, below ground. The hoops
    /// keep the widest radius, 0.9, so they stand out where the staves narrow.
    /// </summary>
    public static Piece Barrel(Color staves, Color hoops) => Piece.Of(m => m
        .Lathe(staves, 7, faceted: false, new(0.7f, -0.4f), new(0.9f, 0.7f), new(0.7f, 1.8f), new(0f, 1.8f))
        .Times(2, (hoop, i) => hoop.Lathe(hoops, 7, faceted: false, new(0.9f, 0.1f + i), new(0.9f, 0.3f + i))));

    /// <summary>A tapering tower in bands of two colours, about 13 high, with something on top.</summary>
    public static Piece Banded(Color one, Color other, Action<MeshBuilder> top) => Piece.Of(m => m
        .Times(5, (band, i) => band.Lathe(
            i % 2 == 0 ? one : other, 7, faceted: false, new(2f - i * 0.16f, i * 2.6f - 1f),
                new(1.84f - i * 0.16f, i * 2.6f + 1.6f)))
        .At(new(0f, 12f, 0f), top));
}
