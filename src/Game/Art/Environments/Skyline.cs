/*
 * Paints the far backdrop into one mesh, as flat shapes placed by angle. Public methods choose
 * places, outlines and colours; Shape turns them into vertices, and Next brings the following
 * shapes nearer. Call order therefore matters twice: it decides what covers what, and, since all
 * calls draw on one random sequence, an extra call changes the hills and clouds after it.
 */
namespace Skyvolley.Game.Art;

/// <summary>
/// Paints flat shapes on a ring around the camera. Places and sizes are in degrees as the player sees them: to the
/// right of straight ahead, and above the horizon.
/// </summary>
public sealed class Skyline(MeshBuilder mesh, Color sky, Color fog)
{
    /// <summary>
    /// Degrees to radians, as 180 / pi is about 57.3.
    /// </summary>
    private const float UnitsPerDegree = 1f / 57.3f;
    private const float HalfSweep = 110f;

    /// <summary>
    /// The fixed seed gives the same skyline each time.
    /// </summary>
    private readonly Random random = new(1);
    private float distance = 330f;

    /// <summary>
    /// Half-width is 13 and centres are at most 13 * 1.2 = 15.6 apart, so hills always overlap.
    /// </summary>
    public Skyline Hills(Color color, float height = 5f) => Ranges(color, height, 13f, (width, top) =>
        [.. Outline.Arc(Vector2.Zero, 1f, 0f, 180f, 8).Select(point => point * new Vector2(width, top))]);

    public Skyline Peaks(Color color, float height = 9f) => Ranges(color, height, 9f, (width, top) =>
        [new(width, 0f), new(width * 0.35f, top * 0.6f), new(0f, top), new(-width * 0.5f, top * 0.45f),
            new(-width, 0f)]);

    public Skyline Mesas(Color color, float height = 5f) => Ranges(color, height, 12f, (width, top) =>
        [new(width * 0.6f, 0f), new(width * 0.35f, top), new(-width * 0.35f, top), new(-width * 0.6f, 0f)]);

    /// <summary>
    /// Towers are 3.4 wide and 2.4 to 4.1 apart, so some overlap and others leave gaps.
    /// </summary>
    public Skyline Towers(Color color, float height = 9f) => Ranges(color, height, 3.4f, (width, top) =>
        [new(width / 2f, 0f), new(width / 2f, top), new(-width / 2f, top), new(-width / 2f, 0f)]);

    /// <summary>
    /// The halo, a third wider and barely lighter than the sky behind it, must come first so that
    /// the disc covers its middle.
    /// </summary>
    public Skyline Orb(Color color, float x, float y, float radius) =>
        Next().Shape(x, y, Outline.Polygon(20, radius * 1.35f), at => SkyAt(y + at.Y).Lighter(0.14f))
            .Next().Shape(x, y, Outline.Polygon(20, radius), _ => color);

    public Skyline Clouds(Color color)
    {
        for (var x = -HalfSweep; x < HalfSweep; x += random.Range(9f, 15f))
        {
            var (y, size) = (random.Range(7f, 15f), random.Range(0.9f, 1.5f));
            foreach (var (dx, radius) in new[] { (-1.7f, 0.9f), (1.8f, 0.8f), (0.7f, 1.2f), (-0.5f, 1.5f) })
            {
                var puff = Outline.Arc(new Vector2(dx * size, 0f), radius * size, 0f, 180f, 7);
                // A puff is 70% cloud colour at its flat base and reaches the full colour one
                // degree up.
                Shape(x, y, puff, point => Color.Lerp(Color.Lerp(SkyAt(y), color, 0.7f), color, Math.Min(point.Y, 1f)));
            }
        }

        return Next();
    }

    /// <summary>
    /// A negative lowest puts stars under the horizon too, for a road that floats in space.
    /// </summary>
    public Skyline Stars(float lowest = 3f)
    {
        for (var i = 0; i < 260; i++)
        {
            var size = random.Range(0.08f, 0.3f);
            Shape(random.Range(-70f, 70f), random.Range(lowest, 22f), Outline.Polygon(4, size), _ => Paint.Cream);
        }

        return Next();
    }

    public Skyline Rainbow(float x, float radius)
    {
        foreach (var (band, color) in Paint.Rainbow.Index())
        {
            // One band's inner arc equals the next one's outer arc, so colours touch.
            var (outer, inner) = (Arc(radius - band * 0.7f), Arc(radius - (band + 1) * 0.7f));
            for (var i = 0; i + 1 < outer.Length; i++)
                Shape(x, 0f, [outer[i], outer[i + 1], inner[i + 1], inner[i]], at =>
                    Rising(color.Lighter(0.3f), at.Y / 8f, at.Y));
        }

        return Next();

        static Vector2[] Arc(float size) => Outline.Arc(Vector2.Zero, size, 0f, 180f, 20);
    }

    /// <summary>
    /// Pure fog at or below the horizon, pure sky from 17 degrees up.
    /// </summary>
    private Color SkyAt(float y) => Color.Lerp(fog, sky, Math.Clamp(y / 17f, 0f, 1f));

    // Whatever stands on the horizon rises out of the fog.
    private Color Rising(Color color, float amount, float y) => Color.Lerp(SkyAt(y), color, Math.Clamp(amount, 0f, 1f));

    private Skyline Ranges(Color color, float height, float spacing, Func<float, float, Vector2[]> outline)
    {
        // The back row is full height and faint; the front row is lower and stronger, which
        // suggests depth.
        foreach (var (scale, strength) in new[] { (1f, 0.4f), (0.62f, 0.7f) })
        {
            for (var x = -HalfSweep; x < HalfSweep; x += spacing * random.Range(0.7f, 1.2f))
            {
                var top = height * scale * random.Range(0.6f, 1.1f);
                // A small step per shape keeps overlapping neighbours from lying in one plane.
                // Colour grows from plain fog at the foot to the row's strength at the top.
                Next(0.2f).Shape(x, 0f, outline(spacing, top), point =>
                    Rising(color, strength * point.Y / top, point.Y * 0.3f));
            }
        }

        return this;
    }

    /// <summary>Later shapes stand in front of earlier ones.</summary>
    private Skyline Next(float step = 4f)
    {
        distance -= step;
        return this;
    }

    private Skyline Shape(float x, float y, Vector2[] outline, Func<Vector2, Color> paint)
    {
        int Corner(Vector2 point)
        {
            var (sin, cos) = MathF.SinCos((x + point.X) * UnitsPerDegree);
            // Height is scaled by distance as well, so a nearer shape looks no larger. Angle 0 is
            // straight along +z.
            var place = new Vector3(sin, (y + point.Y) * UnitsPerDegree, cos) * distance;
            return mesh.AddVertex(place, -place, paint(point));
        }

        int[] corners = [.. outline.Select(Corner)];
        // A fan from the first corner, wound in reverse of the outline so that it faces the
        // camera. Outlines must list their points in the same direction as the others here.
        for (var i = 2; i < corners.Length; i++)
            mesh.AddTriangle(corners[0], corners[i], corners[i - 1]);
        return this;
    }
}
