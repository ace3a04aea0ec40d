/*
 * Renders a mesh in software and paints the result as a sprite. Of turns the mesh and Rasterise
 * fills a pixel array at twice the size, using a depth buffer and Shade for the light. The image
 * is then drawn scaled down, first as tinted copies that form the outline and then in its own
 * colours on top.
 */
using SkiaSharp;

namespace Skyvolley.Game.Art;

/// <summary>Turns a model into a flat picture, so that an icon can never differ from the thing it stands for.</summary>
public static class Portrait
{
    private const int Oversampling = 2;
    /// <summary>
    /// Keeps the model off the edges. At size 256 it leaves about 18 units for an outline of about
    /// 4, and it also keeps the unchecked pixel indexes in Rasterise within the array.
    /// </summary>
    private const float Margin = 0.07f;
    private const float OutlineShare = 0.016f;

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.4f, 0.65f, -0.65f));

    /// <summary>
    /// The mesh, turned by so many degrees and seen along +z, filling a square with an outline around it.
    /// </summary>
    public static Sprite Of(Func<Mesh> mesh, Vector3 turn, int size = 256) => new(size, size, canvas =>
    {
        var side = size * Oversampling;
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Pixels = Rasterise(MeshBuilder.Make(m => m.At(Vector3.Zero, turn, t => t.Add(mesh()))), side);
        using var image = SKImage.FromBitmap(bitmap);
        // SrcIn keeps the image's coverage but replaces its colour, which gives a silhouette.
        // Pixels that no triangle reached stay transparent.
        using var tint = SKColorFilter.CreateBlendMode(ToSkia(Paint.Ink), SKBlendMode.SrcIn);
        using var outline = new SKPaint { ColorFilter = tint };

        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        foreach (var offset in Outline.Polygon(12, size * OutlineShare))
            canvas.DrawImage(image, SKRect.Create(offset.X, offset.Y, size, size), sampling, outline);
        canvas.DrawImage(image, SKRect.Create(size, size), sampling);
    });

    private static SKColor[] Rasterise(Mesh mesh, int side)
    {
        var pixels = new SKColor[side * side];
        var depths = Enumerable.Repeat(float.MaxValue, pixels.Length).ToArray();
        // The longer of width and height fills what the margins leave: 440 of 512 pixels.
        var scale = side * (1f - 2f * Margin) / Math.Max(mesh.Bounds.Size.X, mesh.Bounds.Size.Y);
        Vertex Corner(int index) => mesh.Vertices[mesh.Indices[index]];
        Vector2 Project(Vertex vertex) =>
            (vertex.Position - mesh.Bounds.Centre).AsVector2() * new Vector2(scale, -scale) + new Vector2(side / 2f);

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            var (p, q, r) = (Project(a), Project(b), Project(c));
            var area = Vector2.Cross(q - p, r - p);
            // This is twice the signed area. Zero or less means a triangle that is edge-on or
            // turned away, and skipping it also avoids dividing by zero below.
            if (area <= 0f)
                continue;

            var (min, max) = (Vector2.Min(p, Vector2.Min(q, r)), Vector2.Max(p, Vector2.Max(q, r)));
            for (var y = (int)min.Y; y <= max.Y; y++)
            {
                for (var x = (int)min.X; x <= max.X; x++)
                {
                    var at = new Vector2(x + 0.5f, y + 0.5f);
                    // Weights of the corners: u is 1 at p and 0 along the opposite edge, and v
                    // does the same for q.
                    var (u, v) = (Vector2.Cross(r - q, at - q) / area, Vector2.Cross(p - r, at - r) / area);
                    var w = 1f - u - v;
                    var depth = a.Position.Z * u + b.Position.Z * v + c.Position.Z * w;
                    // The small tolerance stops rounding from leaving gaps along shared edges. The
                    // view is along +z, so a smaller depth is nearer.
                    if (Math.Min(u, Math.Min(v, w)) < -1e-4f || depth >= depths[y * side + x])
                        continue;

                    depths[y * side + x] = depth;
                    pixels[y * side + x] = Shade(a.Color, (a.Normal * u + b.Normal * v + c.Normal * w).Normalized());
                }
            }
        }

        return pixels;
    }

    private static SKColor Shade(Color color, Vector3 normal)
    {
        // Runs from 0.40 facing away from the light to 1.12 facing it, so no side turns black.
        var light = 0.76f + 0.36f * Vector3.Dot(normal, Light);
        return ToSkia(color * new Color(light, light, light));
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B);
}
