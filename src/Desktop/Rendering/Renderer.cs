using Silk.NET.OpenGL;
using SkiaSharp;

namespace Skyvolley.Desktop;

/// <summary>
/// Draws an app: the sky, the world, then the interface with its foregrounds in between. Once everything in view has
/// been drawn before, a frame allocates nothing.
/// </summary>
internal sealed class Renderer
{
    private const uint Samples = 4;

    /// <summary>
    /// As tall as the tallest displays are. A window made larger than any display is drawn at this height and
    /// stretched, as the smoothed picture's memory grows with the square of its size.
    /// </summary>
    private const int TallestPicture = 2160;

    private readonly GL gl;
    private readonly RenderTarget smooth;
    private readonly RenderTarget picture;
    private readonly Backdrops backdrops;
    private readonly SpritePainter sprites;
    private readonly InterfacePainter canvases;
    private readonly StagePainter stage;
    private readonly VisibleSet visible = new();

    public Renderer(GL gl)
    {
        this.gl = gl;
        (smooth, picture) = (new RenderTarget(gl, Samples), new RenderTarget(gl));
        (backdrops, sprites) = (new Backdrops(gl), new SpritePainter(gl));
        canvases = new InterfacePainter(gl, sprites);
        stage = new StagePainter(gl, new WorldTextPainter(sprites));

        // Every shader gives colours with the alpha multiplied in.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Draws the screen into the window, with bars where their shapes differ.</summary>
    public void DrawWindow(App app, in Letterbox box)
    {
        var height = Math.Min(box.Height, TallestPicture);
        DrawScreen(app, height == box.Height ? box.Width : box.Width * height / box.Height, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)box.WindowWidth, (uint)box.WindowHeight);
        if (box.HasBars)
            backdrops.DrawBars(box, app.Stage.Atmosphere);
        picture.CopyTo(box.Left, box.Bottom, box.Width, box.Height);
    }

    /// <summary>Draws the screen at that size in pixels, and fetches the picture.</summary>
    public SKBitmap Capture(App app, int width, int height)
    {
        DrawScreen(app, width, height);
        return picture.Read();
    }

    private static int? NextForeground(Stage stage, int? after)
    {
        int? next = null;
        foreach (var visual in stage.Visuals)
        {
            if (visual.Foreground is { Order: var order } && !(order <= after) && !(order >= next))
                next = order;
        }

        return next;
    }

    private void DrawScreen(App app, int width, int height)
    {
        app.MakeCurrent();
        canvases.BeginFrame(app.Interface.Draw(), width, height);
        if (app.Stage.MainCamera is not { } camera)
        {
            picture.Bind(width, height);
            gl.ClearColor(0f, 0f, 0f, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        else if (app.Stage.Visuals.Count == 0)
        {
            // An empty sky has no edges to smooth, and the first frame comes sooner for not setting that up.
            picture.Bind(width, height);
            backdrops.DrawSky(new Viewpoint(camera, app.Stage.Atmosphere, fogged: true, width, height), width, height);
        }
        else
        {
            smooth.Bind(width, height);
            DrawWorld(app.Stage, new Viewpoint(camera, app.Stage.Atmosphere, fogged: true, width, height));
            DrawForegrounds(app.Stage, new Viewpoint(camera, app.Stage.Atmosphere, fogged: false, width, height));
            picture.Bind(width, height);
            smooth.CopyTo(0, 0);
        }

        // Sprites bring their own smooth edges, so whatever lies over the last model is drawn without samples.
        canvases.DrawRest();
        stage.EndFrame();
        sprites.EndFrame();
    }

    private void DrawWorld(Stage source, in Viewpoint view)
    {
        backdrops.DrawSky(view, smooth.Width, smooth.Height);
        visible.Gather(source, layer: null, view);
        stage.Draw(visible, view);
    }

    private void DrawForegrounds(Stage source, in Viewpoint view)
    {
        for (var layer = NextForeground(source, null); layer is { } order; layer = NextForeground(source, order))
        {
            visible.Gather(source, order, view);
            if (visible.IsEmpty)
                continue;

            canvases.DrawBelow(order);
            stage.Draw(visible, view);
        }
    }
}
