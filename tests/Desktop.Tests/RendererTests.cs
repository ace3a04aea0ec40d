/*
 * Draws small scenes with the real renderer and compares single pixels with colours worked out by
 * hand. The constructor sets a blue sky with white fog and a camera at the origin; each test then
 * places squares, texts or canvas sheets through Place, Card and Sheet, and Expect captures a
 * picture and reads one point of it. The squares made by Card are unlit, so their colour comes
 * from material, blending and fog alone. Two tests measure instead what drawing allocates, and for
 * that they draw to the window without capturing.
 */
using SkiaSharp;

namespace Skyvolley.Desktop.Tests;

/// <summary>A camera at the origin looks along +z at cards, and the pixels say what was drawn.</summary>
[Collection(OnLinux.OwnWindow)]
public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// Pixels across a captured picture. Tests name points in Screen units, and Expect scales them
    /// by Width / Screen.Width, so neighbouring points can fall on one pixel.
    /// </summary>
    private const int Width = 108;

    private static readonly Color Red = new(1f, 0f, 0f), Green = new(0f, 1f, 0f), Blue = new(0f, 0f, 1f);

    /// <summary>
    /// The corners run clockwise as the camera sees them, which makes this side the front. Another
    /// order of indices would have the square culled.
    /// </summary>
    private static readonly Mesh Square = new(
        [Corner(-1f, -1f), Corner(-1f, 1f), Corner(1f, 1f), Corner(1f, -1f)], [0, 1, 2, 0, 2, 3]);

    private readonly Darkroom darkroom = new();
    private readonly Launch launch = new();

    public RendererTests()
    {
        Stage.Current.Atmosphere = new Atmosphere { Sky = Blue, Fog = Color.White, FogStart = 20f, FogEnd = 40f };
        World.Add(new SceneObject("Camera").With(new Camera()));
    }

    [LinuxFact]
    public void Fog_thickens_with_depth_until_a_thing_is_the_sky_behind_it()
    {
        // Just under the middle of the screen, where the empty background is the white haze of the
        // horizon; near the top it is plain sky.
        var low = new Vector2(540, 930);
        Expect(Color.White, low);
        Expect(Blue, new Vector2(540, 1900));

        // Fog runs from 20 to 40, so depth 30 is half fogged: red (1, 0, 0) mixed evenly with
        // white gives (1, 0.5, 0.5).
        var card = Card(30f, new Material { Color = Red }, size: 100f);
        Expect(new Color(1f, 0.5f, 0.5f), low);

        // At 39.99 the fog is all but full, and high on the screen the card must take the blue of
        // the sky there, not the white of the fog.
        card.LocalPosition = new Vector3(0f, 0f, 39.99f);
        Expect(Blue, new Vector2(540, 1900));

        // Far beyond the end of the fog, yet pure green is expected because Fogged is off. The red
        // card is switched off since it would stand in front.
        Card(300f, new Material { Color = Green, Fogged = false }, size: 100f).LocalPosition += Vector3.UnitY * 100f;
        card.SetActive(false);
        Expect(Green, new Vector2(540, 1500));
    }

    [LinuxFact]
    public void Glass_and_glow_are_laid_far_to_near_over_solids_and_hidden_behind_them()
    {
        // Placed out of depth order on purpose of the sum: the solid at 6 gives (0, 0, 1) and
        // hides 7 and 8, the glow at 5 adds 0.8 green for (0, 0.8, 1), and the half-clear red at 4
        // leaves (0.5, 0.4, 0.5). Red before the glow would leave 0.8 green.
        Card(4f, new Material { Color = Red.WithAlpha(0.5f), Blend = Blend.Transparent });
        Card(8f, new Material { Color = Color.White, Blend = Blend.Transparent });
        Card(5f, new Material { Color = Green.WithAlpha(0.8f), Blend = Blend.Additive });
        Card(6f, new Material { Color = Color.Black, Emission = Blue });
        Card(7f, new Material { Color = Color.White });

        Expect(new Color(0.5f, 0.4f, 0.5f));
    }

    [LinuxFact]
    public void A_front_is_lit_by_its_normal_even_when_mirrored_and_a_back_is_not_drawn()
    {
        Stage.Current.Atmosphere = new Atmosphere
        {
            AmbientSky = Green,
            AmbientGround = Color.Black,
            Sun = Red,
            SunDirection = new Vector3(0f, 0.6f, -0.8f),
        };
        // Half a turn shows the camera the card's back. Were it drawn, its blue would cover the
        // square behind it.
        Card(3f, new Material { Color = Blue }).LocalRotation = Placement.Euler(0f, 180f, 0f);
        // The negative scale reverses the winding, so the renderer must still take this side for
        // the front. The normal (0, 0, -1) meets the sun direction at 0.8, giving 0.8 red, and
        // being level it takes half of the green ambient sky. The stretch by 5 along z must not
        // change either share.
        Place(5f, new MeshRenderer(Square)).LocalScale = new Vector3(-1f, 2f, 5f);

        Expect(new Color(0.8f, 0.5f, 0f));
    }

    [LinuxFact]
    public void A_foreground_stands_before_the_world_and_between_the_canvases()
    {
        Card(1f, new Material { Color = Color.White });
        Sheet(order: 1, Red);
        Sheet(order: 3, Blue.WithAlpha(0.5f));
        // Deeper than both the white card and the end of the fog, so it can only show pure green
        // if the foreground ignores the world's depth and fog. It covers just the middle of the
        // screen.
        var model = Card(100f, new Material { Color = Green }, size: 10f);
        // The foreground is added while the model is inactive, so that switching it on brings up
        // the renderer and its foreground together.
        model.SetActive(false);
        model.Add(new Foreground { Order = 2 });
        model.SetActive(true);

        // In the middle green covers the red sheet and half-clear blue goes over it: (0, 0.5,
        // 0.5). In the corner, clear of the model, the blue lies over red instead.
        Expect(new Color(0f, 0.5f, 0.5f));
        Expect(new Color(0.5f, 0f, 0.5f), new Vector2(100, 100));
    }

    [LinuxFact]
    public void Things_of_one_material_drawn_together_keep_their_own_shapes()
    {
        var material = new Material { Color = Red, Lit = false };
        var bar = new Mesh(
            [Corner(-1f, -0.1f), Corner(-1f, 0.1f), Corner(1f, 0.1f), Corner(1f, -0.1f)], [0, 1, 2, 0, 2, 3]);
        // This square spans x from -2.2 to -0.2 and the bar from -1 to 1, and they share a
        // material, so a mix-up of their meshes or positions would show at one of the points
        // below.
        Place(5f, new MeshRenderer(Square, material)).LocalPosition = new Vector3(-1.2f, 0f, 5f);
        Place(5f, new MeshRenderer(bar, material));

        // Five units away a unit is about 330 pixels of the screen: the square reaches where the bar does not.
        Expect(Red, new Vector2(140f, 1110f));
        Expect(Red, new Vector2(540f, 960f));
        using var picture = darkroom.Capture(launch.App, Width);
        // Above the bar and right of the square only the background may show, and both sky and
        // haze hold plenty of blue while the red material holds none.
        Assert.True(picture.GetPixel(Width / 2, picture.Height - 1 - 1110 * Width / Screen.Width).Blue > 64);
    }

    [LinuxFact]
    public void A_text_is_never_tinted_by_the_glass_it_is_written_on()
    {
        Card(5f, new Material { Color = Red.WithAlpha(0.5f), Blend = Blend.Transparent });
        // Exactly as deep as the glass, so depth cannot settle the order: the text has to be drawn
        // after the glass to stay pure green.
        Place(5f, new WorldText { Text = "I", Height = 2f, Color = Green });

        Expect(Green);
    }

    [LinuxFact]
    public void A_text_over_the_world_is_hidden_by_nothing_that_stands_before_it_and_another_text_still_is()
    {
        Card(3f, new Material { Color = Red });
        Card(4f, new Material { Color = Blue.WithAlpha(0.5f), Blend = Blend.Transparent });
        // Behind a solid and a pane of glass, and still neither hidden nor tinted. The same text
        // without IsOverWorld, placed below, gives way to the red card.
        var label = Place(6f, new WorldText { Text = "I", Height = 2f, Color = Green, IsOverWorld = true });
        Expect(Green);

        label.SetActive(false);
        Place(6f, new WorldText { Text = "I", Height = 2f, Color = Green });
        Expect(Red);
    }

    [LinuxFact]
    public void A_text_in_the_world_fades_in_the_fog_as_far_as_the_fog_is_thick()
    {
        // Halfway into the fog, and as large on the screen as a two-unit letter five units away, before the white
        // haze of the horizon.
        Place(30f, new WorldText { Text = "I", Height = 12f, Color = Green, Outline = Color.Black.WithAlpha(0f) });

        Expect(new Color(0.5f, 1f, 0.5f));
    }

    [LinuxFact]
    public void A_text_in_the_world_is_written_left_to_right_and_shrinks_to_its_widest()
    {
        var text = new WorldText { Text = "I  II", Height = 1f, Color = Green, Outline = Color.Black.WithAlpha(0f) };
        Place(5f, text);

        var strokes = Strokes();
        Assert.Equal(3, strokes.Count);
        // Two spaces part the first letter from the other two. Mirrored writing would put the wide
        // gap last.
        var (firstGap, lastGap) = (strokes[1].Start - strokes[0].End, strokes[2].Start - strokes[1].End);
        Assert.True(firstGap > 2 * lastGap, $"The lone letter comes first: gaps of {firstGap} and {lastGap} pixels");

        var span = strokes[^1].End - strokes[0].Start;
        // The limit is set inside the launch, and the whole writing, gaps included, must shrink to
        // at most two thirds of its former span.
        launch.Run(() => text.MaxWidth = 1f);
        var narrowed = Strokes();
        Assert.InRange(narrowed[^1].End - narrowed[0].Start, 1, span * 2 / 3);

        // The green strokes along the middle row, as pixel ranges from left to right.
        List<(int Start, int End)> Strokes()
        {
            using var picture = darkroom.Capture(launch.App, 4 * Width);
            var row = picture.Height / 2;
            List<(int Start, int End)> found = [];
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.GetPixel(x, row);
                // White haze is as green as the letters, so a pixel with much blue is left out
                // too.
                if (pixel.Green < 128 || pixel.Blue > 128)
                    continue;
                // End is exclusive: a pixel at x joins the last range when that range ends at x,
                // otherwise it opens a new one.
                if (found.Count > 0 && found[^1].End == x)
                    found[^1] = (found[^1].Start, x + 1);
                else
                    found.Add((x, x + 1));
            }

            return found;
        }
    }

    [LinuxFact]
    public void A_picture_that_fills_the_screen_is_shown_whole_at_any_size_of_window()
    {
        var halves = new Sprite(Screen.Width, Screen.Height, canvas =>
        {
            canvas.Clear(SKColors.Red);
            using var green = new SKPaint { Color = SKColors.Lime };
            canvas.DrawRect(Screen.Width / 2f, 0f, Screen.Width / 2f, Screen.Height, green);
        });
        Place(0f, new Pane { Size = Screen.Size }, new Canvas { Order = 1 }, new Image { Sprite = halves });

        foreach (var width in new[] { Width, 2 * Width, Width / 2 })
        {
            using var picture = darkroom.Capture(launch.App, width);
            // A quarter and three quarters across keep clear of the seam between the halves, where
            // scaling may blend the colours.
            var (left, right, row) = (width / 4, width * 3 / 4, picture.Height / 2);
            Assert.Equal(
                (SKColors.Red, SKColors.Lime),
                (picture.GetPixel(left, row), picture.GetPixel(right, row)));
        }
    }

    [LinuxFact]
    public void A_picture_drawn_far_smaller_than_it_is_painted_shows_its_average_not_one_of_its_stripes()
    {
        var stripes = new Sprite(512, 512, canvas =>
        {
            canvas.Clear(SKColors.Black);
            using var white = new SKPaint { Color = SKColors.White };
            for (var x = 0; x < 512; x += 2)
                canvas.DrawRect(x, 0f, 1f, 512f, white);
        });
        Place(0f, new Pane { Size = new Vector2(400f, 400f) }, new Canvas { Order = 1 }, new Image { Sprite = stripes });

        using var picture = darkroom.Capture(launch.App, Width);
        var centre = picture.GetPixel(picture.Width / 2, picture.Height / 2);

        // Each pixel of the picture covers many one-pixel stripes. Reading a single stripe would
        // give 0 or 255; a true average lies near the middle.
        Assert.InRange(centre.Red, 64, 192);
    }

    [LinuxFact]
    public void A_frame_with_everything_in_it_allocates_nothing()
    {
        // Depths from 5 to 34.9, the blends taking turns and a material for each card, so that
        // sorting and switching of state are both exercised.
        for (var i = 0; i < 300; i++)
            Card(5f + i / 10f, new Material { Blend = (Blend)(i % 3) }, size: 0.1f);
        Place(5f, new WorldText { Text = "x2" });
        Place(5f, new ParticleSystem(new ParticleEffect { Mesh = Square, Burst = 20, Size = 0.1f }));
        Place(5f, new Foreground { Order = 2 }, new MeshRenderer(Square));
        Sheet(order: 1, Red);
        launch.Step();

        // The first round lets buffers grow and code be compiled; only the second is measured. The
        // counter covers this thread alone.
        DrawFrames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void DrawFrames()
        {
            for (var i = 0; i < 30; i++)
                darkroom.Renderer.DrawWindow(launch.App, Letterbox.Fit(200, 200));
        }
    }

    [LinuxFact]
    public void A_model_that_comes_into_view_takes_the_room_of_one_long_gone_without_allocating()
    {
        var behind = -5f * Vector3.UnitZ;
        var gone = Card(5f, new Material { Color = Green }, size: 10f);
        // A mesh of its own, with copied arrays, so that it cannot be drawn from the copy already
        // made for Square. It waits behind the camera until the measured frames.
        var coming = Place(0f, new MeshRenderer(
            new Mesh(Square.Vertices.ToArray(), Square.Indices.ToArray()), new Material { Color = Red, Lit = false }));
        (coming.LocalPosition, coming.LocalScale) = (behind, new Vector3(10f));
        DrawFrames(30);

        // Long enough for the first model's copy on the graphics card to be freed.
        gone.LocalPosition = behind;
        DrawFrames(300);

        coming.LocalPosition = 5f * Vector3.UnitZ;
        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the model really was drawn. It comes after the measurement because capturing
        // a picture allocates.
        Expect(Red);

        void DrawFrames(int count)
        {
            for (var i = 0; i < count; i++)
                darkroom.Renderer.DrawWindow(launch.App, Letterbox.Fit(200, 200));
        }
    }

    public void Dispose()
    {
        launch.Dispose();
        darkroom.Dispose();
    }

    private static Vertex Corner(float x, float y) => new(new Vector3(x, y, 0f), -Vector3.UnitZ, Color.White);

    private SceneObject Place(float depth, params SceneItem[] items) =>
        launch.Run(() => World.Add(new SceneObject("Thing") { LocalPosition = Vector3.UnitZ * depth }.With(items)));

    private SceneObject Card(float depth, Material material, float size = 1f)
    {
        // The material is copied with lighting off, so the caller's own stays as it was.
        var card = Place(depth, new MeshRenderer(Square, material with { Lit = false }));
        card.LocalScale = new Vector3(size);
        return card;
    }

    private void Sheet(int order, Color color) =>
        Place(0f, new Pane { Size = Screen.Size }, new Canvas { Order = order }, new Image { Color = color });

    /// <summary>
    /// Points count from the bottom left, picture rows from the top, hence the flip. On a screen
    /// 1080 wide, x 540 reads column 54. The tolerance of 0.02 absorbs rounding to 8-bit colour, as
    /// when a half becomes 128/255.
    /// </summary>
    private void Expect(Color expected, Vector2? at = null)
    {
        using var picture = darkroom.Capture(launch.App, Width);
        var point = (at ?? Screen.Size / 2f) * Width / Screen.Width;
        SKColorF seen = picture.GetPixel((int)point.X, picture.Height - 1 - (int)point.Y);

        Assert.Equal(
            new Vector3(expected.R, expected.G, expected.B),
            new Vector3(seen.Red, seen.Green, seen.Blue),
            (a, b) => Vector3.Distance(a, b) < 0.02f);
    }
}
