/*
 * Turns a text into quads in the font's units, which one matrix then scales, places and projects.
 * Draw adds the line twice, outlines before fills, and passes the quads to the shared sprite
 * painter. Both lists are refilled on each call, so they hold one text at a time.
 */
using System.Runtime.InteropServices;

namespace Skyvolley.Desktop;

/// <summary>Lays out a <see cref="WorldText"/> and draws it. In the fog it fades away.</summary>
internal sealed class WorldTextPainter(SpritePainter painter)
{
    private const int QuadVertices = 6;

    private readonly List<InterfaceVertex> vertices = [];
    private readonly List<Sprite> pages = [];

    public void Draw(WorldText text, in Viewpoint view)
    {
        var width = Typeface.Measure(text.Text);
        var clearness = 1f - view.FogAt(text.Object.Position);
        vertices.Clear();
        pages.Clear();
        AddLine(text.Text, width, text.Outline.WithAlpha(text.Outline.A * text.Color.A * clearness), outlines: true);
        AddLine(text.Text, width, text.Color.WithAlpha(text.Color.A * clearness), outlines: false);

        // The capitals get the full height unless that makes the line too wide: 10 units with a
        // MaxWidth of 5 scale by at most 0.5.
        var em = Math.Min(text.Height / Typeface.CapHeight, text.MaxWidth / width);
        var placement = text.FacesCamera
            ? Placement.Matrix(text.Object.Position, view.Rotation, text.Object.Scale)
            : text.Object.WorldMatrix;
        painter.Begin(CollectionsMarshal.AsSpan(vertices), Matrix4x4.CreateScale(em) * placement * view.ViewProjection);

        // Neighbouring quads on one page share a draw: pages A, A, B give 12 vertices from 0, then
        // 6 from 12. The pass where end equals the count closes the last run.
        for (int first = 0, end = 1; end <= pages.Count; end++)
        {
            if (end < pages.Count && pages[end] == pages[first])
                continue;

            painter.Draw(pages[first], first * QuadVertices, (end - first) * QuadVertices);
            first = end;
        }
    }

    private void AddLine(string line, float width, Color color, bool outlines)
    {
        var pen = new Vector2(-width, -Typeface.CapHeight) / 2f;
        foreach (var character in line)
        {
            var glyph = Typeface.GlyphOf(character);
            if (!glyph.IsBlank)
            {
                AddQuad(pen + glyph.Quad.Min, pen + glyph.Quad.Max, outlines ? glyph.Outline : glyph.Fill, color);
                // Stays in step with the vertices, as Draw finds a quad's vertices from its index
                // here.
                pages.Add(glyph.Page);
            }

            pen.X += glyph.Advance;
        }
    }

    private void AddQuad(Vector2 min, Vector2 max, Rect uv, Color color)
    {
        // The page's v runs down while y runs up, so the top corners take uv.Min.Y.
        var topLeft = new InterfaceVertex(new Vector2(min.X, max.Y), uv.Min, color);
        var topRight = new InterfaceVertex(max, new Vector2(uv.Max.X, uv.Min.Y), color);
        var bottomRight = new InterfaceVertex(new Vector2(max.X, min.Y), uv.Max, color);
        var bottomLeft = new InterfaceVertex(min, new Vector2(uv.Min.X, uv.Max.Y), color);
        vertices.AddRange(topLeft, topRight, bottomRight, topLeft, bottomRight, bottomLeft);
    }
}
