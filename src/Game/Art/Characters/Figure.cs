/*
 * Builds the meshes for one skin on one physique and keeps them for reuse. Of looks the pair up in
 * Made and runs the private constructor when it is missing. The constructor works in fractions of
 * the character's height, and its local Part scales each result to world units with the joint left
 * at the origin. The joint offsets are scaled by the same height, so a part turned about its own
 * origin and placed at its offset fits the others. Whole puts the finished parts together in just
 * that way, in the rest pose.
 */
using System.Collections.Concurrent;

namespace Skyvolley.Game.Art;

/// <summary>The meshes of one skin on one physique, in world units, each around the joint that moves it.</summary>
internal sealed class Figure
{
    private static readonly ConcurrentDictionary<(Skin, Physique), Figure> Made = new();

    private Figure(Skin skin, Physique physique)
    {
        var (bulk, size) = (physique.Bulk, physique.Height);
        // Reach grows with the square root of bulk while thickness grows with bulk itself, so
        // heavy arms get stout rather than long: at bulk 1.5 the arm is 1.5 times as thick, but
        // the hand lies only about 1.22 times as far out.
        var hand = new Vector3(0.11f, -0.15f, 0.05f) * MathF.Sqrt(bulk);
        // The scale is applied here once, so drawing code passed to Part must stay in fractions of
        // the height; multiplying by size inside it would scale twice.
        Mesh Part(Action<MeshBuilder> draw) => MeshBuilder.Make(m => m.At(Vector3.Zero, Vector3.Zero, size, draw));

        void Arm(MeshBuilder m)
        {
            m.Rod(skin.Shirt, Vector3.Zero, hand, 0.06f * bulk, 0.045f * bulk, 5)
                .Ball(skin.Tone, hand, 0.062f * bulk, 6);
            // Armour is null for the small and medium builds, which skips the plates. Arm draws
            // both sides, so the plates come in pairs.
            if (physique.Armour is { } armour)
            {
                m.At(Vector3.Zero, new(0f, 0f, -30f), bulk, plate => plate
                    .Dome(armour, Vector3.Zero, new(0.09f, 0.07f, 0.09f), 6)
                    .Cone(Paint.Cream, new(0f, 0.05f, 0f), new(0f, 0.13f, 0f), 0.03f, 4));
            }
        }

        // These offsets bypass Part, so each needs its own factor of size. For the medium build
        // the hips lie at 0.22 * 2.2 = 0.484 above the ground.
        Hips = Vector3.UnitY * Physique.HipHeight * size;
        Neck = Vector3.UnitY * (physique.NeckHeight - Physique.HipHeight) * size;
        Shoulder = physique.Shoulder * size;
        Hip = Vector3.UnitX * 0.1f * bulk * size;
        Chest = physique.BodyCentre * size;
        // The ball has radius 1 and BodyRadii stretches it, so whatever skin.Body adds is
        // stretched with it and keeps its place on the surface for any build.
        Body = Part(m => m.At(physique.BodyCentre, Vector3.Zero, physique.BodyRadii, body =>
            skin.Body(body.Ball(skin.Shirt, Vector3.Zero, 1f))));
        // The centre sits 0.85 radii above the neck and the crown one radius higher. NeckHeight is
        // 1 minus 1.85 radii, so a round head ends at exactly 1, the full height; change the two
        // factors together.
        Head = Part(m =>
            m.At(Vector3.UnitY * physique.HeadRadius * 0.85f, new(-8f, 0f, 0f), physique.HeadRadius, head =>
        {
            // The face painter gets the same shape that was just drawn, because the shape's Front
            // tells how far forward the paint must lie.
            skin.Shape.Draw(head, skin.Tone);
            skin.Face(new FacePainter(head, skin.Shape));
            skin.Head(head);
        }));
        // One unit of a prop is 0.06 of the height, whatever the bulk: a staff of length 5 reaches
        // 0.3 of the height above the hand.
        RightArm = Part(m => m.At(Vector3.Zero, Arm).At(hand, new(14f, 0f, -14f), 0.06f, skin.Prop));
        // Negating x turns the right arm into the left one. The prop is not part of Arm, so this
        // hand stays empty.
        LeftArm = Part(m => m.In(Matrix4x4.CreateScale(-1f, 1f, 1f), Arm));
        // The shoe is placed HipHeight below the joint, which puts its sole on the ground when the
        // joint is at Hips.
        Leg = Part(m => m
            .Rod(skin.Trousers, new(0f, 0.04f, 0f), new(0f, -0.17f, 0f), 0.072f * bulk, 0.055f * bulk, 5)
            .At(new(0f, -Physique.HipHeight, 0.03f), Vector3.Zero, new Vector3(0.085f * bulk, 0.09f, 0.125f), shoe =>
                shoe.Lathe(skin.Trousers.Darker(0.3f), 6, false, new(0f, 0f), new(1f, 0f), new(0.75f, 0.7f),
                    new(0f, 1f))));
        // The parts are already in world units, so they are only moved here. One leg mesh serves
        // both sides, but the arms are added separately since the right one holds the prop.
        Whole = MeshBuilder.Make(m => m.At(Hips, hips => hips
            .Add(Body)
            .At(Neck, neck => neck.Add(Head))
            .At(Shoulder, right => right.Add(RightArm))
            .At(Shoulder.Mirrored(), left => left.Add(LeftArm))
            .Mirrored(side => side.At(Hip, leg => leg.Add(Leg)))));
    }

    /// <summary>Above the ground; the other joints are measured from here.</summary>
    public Vector3 Hips { get; }

    public Vector3 Neck { get; }

    public Vector3 Shoulder { get; }

    public Vector3 Hip { get; }

    public Vector3 Chest { get; }

    public Mesh Body { get; }

    public Mesh Head { get; }

    public Mesh RightArm { get; }

    public Mesh LeftArm { get; }

    public Mesh Leg { get; }

    /// <summary>All of it at rest, standing on the origin.</summary>
    public Mesh Whole { get; }

    /// <summary>
    /// If two threads ask for the same new pair at once, GetOrAdd may run the constructor twice,
    /// but it stores one figure and hands that one to both callers.
    /// </summary>
    public static Figure Of(Skin skin, Physique physique) =>
        Made.GetOrAdd((skin, physique), static key => new Figure(key.Item1, key.Item2));
}

internal static class MirroredVectors
{
    public static Vector3 Mirrored(this Vector3 point) => point with { X = -point.X };
}
