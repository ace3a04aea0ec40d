/*
 * Checks what the interface hands over for drawing: where panes and layouts land, how images,
 * labels and icons become vertices and batches, and that repeated drawing allocates nothing. xUnit
 * makes a new instance for each test, so each has its own Launch, which Dispose closes afterwards.
 * A test adds a canvas through Show, often with 200 by 100 panes from Small, then reads screen
 * positions from the panes or asks the app's Interface for its draw list.
 */
using SkiaSharp;
using static Skyvolley.Engine.Tests.Panes;

namespace Skyvolley.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// The painter only throws, so this sprite serves for its size, border and identity, not for
    /// pixels. Its border of 20 in a width of 100 ends at a Uv of 0.2.
    /// </summary>
    private static readonly Sprite Unpaintable =
        new(100f, 100f, _ => throw new InvalidOperationException()) { Border = 20f };

    private readonly Launch launch = new();

    public void Dispose() => launch.Dispose();

    [Fact]
    public void A_pane_follows_its_anchors_and_turns_and_scales_about_its_pivot()
    {
        var corner = new Pane
        {
            AnchorMin = Anchor.TopRight,
            AnchorMax = Anchor.TopRight,
            Pivot = Anchor.Left,
            AnchoredPosition = new Vector2(10f, 0f),
            Size = new Vector2(40f, 20f),
        };
        var parent = Small("Parent", new SceneObject("Corner").With(corner));
        Show(0, parent);
        // The parent's top right corner is (100, 50) from Middle, and the shift of 10 puts the
        // pivot at (110, 50). As the pivot is the middle of the left edge, the pane runs from 110
        // to 150 across and from 40 to 60 up.
        Assert.Equal(new Rect(Middle + new Vector2(110f, 40f), Middle + new Vector2(150f, 60f)), corner.ScreenRect);

        (parent.LocalScale, parent.LocalRotation) = (new Vector3(2f), Placement.Euler(0f, 0f, 90f));

        // Doubling the pivot's offset gives (220, 100) and a quarter turn makes that (-100, 220);
        // rounding removes the error of the rotation.
        Assert.Equal(Middle + new Vector2(-100f, 220f), Vector2.Round(corner.ScreenPosition));
    }

    [Fact]
    public void A_row_centres_its_items_whatever_their_pivots_and_an_object_s_own_shift_moves_its_pane()
    {
        var first = new Pane { Size = new Vector2(40f, 20f), Pivot = Anchor.TopLeft };
        var second = new Pane { Size = new Vector2(60f, 20f) };
        var row = Small("Row", new LineLayout { Spacing = 10f },
            new SceneObject("First").With(first), new SceneObject("Second").With(second));
        Show(0, row);
        // Widths 40 and 60 with a gap of 10 fill 110, from -55 to 55, so the centres are at -35
        // and 25.
        Assert.Equal((Middle.X - 35f, Middle.X + 25f), (first.ScreenRect.Centre.X, second.ScreenRect.Centre.X));

        row.LocalPosition = new Vector3(5f, 7f, 0f);
        Assert.Equal(Middle + new Vector2(30f, 7f), second.ScreenRect.Centre);
    }

    [Fact]
    public void Canvases_are_drawn_by_order_and_a_nested_one_still_fades_with_its_parent()
    {
        Show(1, new CanvasGroup { Alpha = 0.5f }, new Image(), Small("Nested", new Canvas { Order = 9 }, new Image()));
        Show(5, new Image());

        var list = launch.App.Interface.Draw();

        // The nested canvas leaves its parent's place and comes after order 5, yet keeps the
        // parent group's alpha of 0.5.
        Assert.Equal(
            [(1, 0.5f), (5, 1f), (9, 0.5f)],
            list.Batches.ToArray().Select(batch => (batch.Order, list.Vertices[batch.FirstVertex].Color.A)));
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_is_cut_at_its_fill()
    {
        Show(0, Small("Bar", new Image { Sprite = Unpaintable, FillAmount = 0.5f }));

        var columns =
            Drawn().Select(vertex => (vertex.Position.X - Middle.X, MathF.Round(vertex.Uv.X, 3))).Distinct().Order();

        // The left border keeps its 20 units. The middle stretches over -80 to 80, so the cut at
        // half the width, 0, falls on a Uv of 0.5, and the right border is absent.
        Assert.Equal([(-100f, 0f), (-80f, 0.2f), (0f, 0.5f)], columns);
    }

    [Theory]
    [InlineData("EEEEEEEEEEEEEEEEEEEE", false, 20, 1)]
    [InlineData("EE EE EE EE", false, 8, 1)]
    [InlineData("EEE EEE EEE EEE", true, 12, 2)]
    [InlineData("E\nE\nE\nE", false, 4, 4)]
    public void Text_wraps_or_shrinks_until_it_fits(string text, bool wraps, int letters, int lines)
    {
        var label = new Label { Text = text, Wraps = wraps };
        Show(0, Small("Label", label));

        // Six vertices make a quad, and the first and third are opposite corners, so their mean is
        // its centre. Spaces yield no quad, hence 8 letters in the second case.
        var centres = Drawn().Chunk(6).Select(quad => (quad[0].Position + quad[2].Position) / 2f).ToList();

        Assert.Equal((letters, lines), (centres.Count, centres.DistinctBy(centre => centre.Y).Count()));
        Assert.All(centres, centre => Assert.True(label.Pane.ScreenRect.Contains(centre)));
    }

    [Fact]
    public void An_icon_stands_in_for_its_tag_and_takes_no_colour_from_the_text()
    {
        Show(0, Small("Price", new Label { Text = "5<sprite=0>", Icon = Unpaintable, Color = Color.Black }));

        var list = launch.App.Interface.Draw();

        // Twelve vertices are two quads, the digit and the icon; the tag's own characters add
        // none.
        Assert.Equal(
            (12, Unpaintable, Color.White), (list.Vertices.Length, list.Batches[^1].Sprite, list.Vertices[^1].Color));
    }

    [Fact]
    public void The_characters_after_an_icon_follow_it_in_order()
    {
        Show(0, Small("Price", new Label { Text = "5<sprite=0>20", Icon = Unpaintable, Color = Color.Black }));

        var quads = Drawn().Chunk(6)
            .Select(quad => (Centre: (quad[0].Position.X + quad[2].Position.X) / 2f, IsIcon: quad[0].Color.B > 0f))
            .ToList();

        Assert.Equal([false, true, false, false], quads.Select(quad => quad.IsIcon));
        Assert.All(quads.Zip(quads.Skip(1)), pair => Assert.InRange(pair.Second.Centre - pair.First.Centre, 20f, 60f));
    }

    [Fact]
    public void Layouts_place_only_the_active_panes()
    {
        var pages = new PageLayout { Position = 0.5f };
        Assert.Equal([new(-105f, 0f), new(105f, 0f)], Arranged(new LineLayout { Spacing = 10f }, 2));
        Assert.Equal([new(0f, 50f), new(0f, -50f)], Arranged(new LineLayout { Vertical = true }, 2));
        Assert.Equal([new(-200f, 0f), new(0f, 0f), new(200f, 0f)], Arranged(pages, 3));
        // Two columns of 50 are centred, while rows start at the top edge: 50 less half a cell is
        // 30, and the next row is 40 lower.
        Assert.Equal(
            [new(-25f, 30f), new(25f, 30f), new(-25f, -10f)],
            Arranged(new GridLayout { Columns = 2, Cell = new Vector2(50f, 40f) }, 3));

        static Vector2[] Arranged(Layout layout, int count)
        {
            // Makes one more than asked for and switches the first off: a layout that reserved
            // room for it would shift the others.
            var items = Enumerable.Range(0, count + 1).Select(_ => Small("Item")).ToList();
            items[0].SetActive(false);
            Show(0, Small("Layout", [layout, .. items]));
            return [.. items.Skip(1).Select(item => item.Require<Pane>().ScreenPosition - Middle)];
        }
    }

    [Fact]
    public void A_sprite_is_painted_at_its_density_with_premultiplied_colours()
    {
        var sprite = new Sprite(4f, 2f, canvas => canvas.Clear(new SKColor(255, 0, 0, 128))) { Density = 2f };

        using var pixels = sprite.Rasterise();
        Assert.Equal((8, 4), (pixels.Width, pixels.Height));
        Assert.Equal([128, 0, 0, 128], pixels.Bytes[..4]);
    }

    [Fact]
    public void Drawing_and_hit_testing_allocate_nothing()
    {
        var label = new Label { Text = "Some <sprite=0> text to wrap", Wraps = true, Outline = Color.Black };
        Show(0, new LineLayout(), Small("A", new Button(), new Image { Sprite = Unpaintable }), Small("B", label));
        launch.Press(Vector2.Zero);
        // This unmeasured round takes the one-time allocations, so that the next one shows the
        // steady cost.
        Frames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frames()
        {
            for (var i = 0; i < 20; i++)
            {
                launch.App.Interface.Draw();
                launch.App.Interface.TargetAt(Middle);
            }
        }
    }

    [Fact]
    public void A_label_that_comes_into_view_lays_itself_out_without_allocating()
    {
        // The one it takes over from has readied the code, the glyphs and the room in the list.
        var (tip, before) = (Small("Tip", Tip()), Small("Before", Tip()));
        // Ten screen heights up is out of view; the two labels swap places before the measured
        // draw.
        tip.Require<Pane>().AnchoredPosition = new Vector2(0f, 10f * Screen.Height);
        Show(0, tip, before);
        launch.App.Interface.Draw();
        launch.App.Interface.Draw();

        (tip.Require<Pane>().AnchoredPosition, before.Require<Pane>().AnchoredPosition) =
            (Vector2.Zero, new Vector2(0f, 10f * Screen.Height));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var drawn = launch.App.Interface.Draw();

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // Without this, a draw that produced nothing would pass as free of allocations.
        Assert.NotEmpty(drawn.Batches.ToArray());

        static Label Tip() => new() { Text = "Tap to\nopen", Wraps = true };
    }

    private InterfaceVertex[] Drawn() => launch.App.Interface.Draw().Vertices.ToArray();
}
