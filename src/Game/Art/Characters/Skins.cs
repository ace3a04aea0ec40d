/*
 * Gives access to every character's look: three fixed skins for the named roles, and Of for the
 * enemy categories. The fixed ones are made once and shared, while Of passes the category to the
 * land, fancy and season tables in turn. A Skin only describes what to draw; Figure.Of turns it
 * into meshes for a given physique.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>Every character's skin.</summary>
internal static class Skins
{
    /// <summary>
    /// The pieces on the head form a chain: the cap ends at height 1.2 where the fuse starts, and
    /// the spark sits just past the fuse's end at (0.3, 1.7). Moving one means moving those after
    /// it.
    /// </summary>
    public static Skin Bomber { get; } = new(Slate, Red, Ink)
    {
        Face = Faces.Grin,
        Head = m => m
            .Rod(Steel, new(0f, 0.85f, 0f), new(0f, 1.2f, 0f), 0.32f, sides: 6)
            .Rod(Sand, new(0f, 1.2f, 0f), new(0.3f, 1.7f, 0f), 0.08f, sides: 4)
            .At(new(0.34f, 1.8f, 0f), spark => spark.Prism(Lemon, 0.12f, Outline.Star(6, 0.4f, 0.17f))),
        Body = m => m.Band(Lemon, 0.2f).Band(Ink, -0.1f).Band(Lemon, -0.4f),
        Prop = m => m.Rod(Red, new(0f, -1f, 0f), new(0f, 3f, 0f), 0.8f, sides: 6)
            .Cone(Lemon, new(0f, 3f, 0f), new(0f, 4.5f, 0f), 0.3f, 4),
    };

    /// <summary>
    /// No face is given, so it keeps Skin's default scowl. The hat is drawn inside Worn, so its
    /// heights count from the tilted hat line and not from the centre of the head.
    /// </summary>
    public static Skin Cannoneer { get; } = new(Peach, Navy, Snow)
    {
        Head = m => m.Worn(hat => hat
            .Rod(Ink, Vector3.Zero, new(0f, 1.05f, 0f), 0.8f, 0.92f)
            .Box(Gold, new(0f, 0.5f, 0.8f), new(0.4f, 0.45f, 0.12f))
            .Ball(Red, new(0f, 1.3f, 0.5f), new Vector3(0.2f, 0.45f, 0.2f), sides: 5)),
        Body = m => m.Belt(Snow),
        Prop = m => m.Staff(Brown, 3.5f, top => top.Cone(Orange, Vector3.Zero, new(0f, 2.2f, 0f), 0.9f, 5)),
    };

    /// <summary>The thieves who make off with the chest.</summary>
    public static Skin Robber { get; } = new(Peach, Snow, Ink)
    {
        Face = Faces.Patched,
        Head = m => m.Worn(cap => cap.Dome(Red, new(0f, -0.08f, 0f), new(0.95f, 0.7f, 0.95f))
            .Ball(Snow, new(0f, 0.7f, 0f), 0.2f, 5)),
        Body = m => m.Band(Ink, 0.35f).Band(Ink, -0.2f).Ball(Sand, new(0.2f, 0.35f, -1.25f), 0.7f, sides: 6),
    };

    /// <summary>
    /// The first table to return a skin wins and the later ones are not asked, so a category listed
    /// twice gets the earlier look. A category without a skin throws here instead of passing null
    /// on to Figure.
    /// </summary>
    public static Skin Of(EnemyCategory category) =>
        LandSkins.Of(category) ?? FancySkins.Of(category) ?? SeasonSkins.Of(category)
        ?? throw new ArgumentOutOfRangeException(nameof(category), category, "It has no skin.");
}
