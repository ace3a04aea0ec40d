using Skyvolley.Game.Art;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The layout that every prize is presented on: a ribbon, and a glow with embers for it to stand in.</summary>
public sealed class PrizePage
{
    public const float PrizeY = 130f;
    public const float ButtonY = -440f;
    public const float SecondButtonY = -610f;

    private const float ModelUnit = 330f;
    private const float EmberUnit = 240f;

    public PrizePage(string name, string title, Tone tone, params Component[] children)
    {
        // The backdrop stays behind while the page slides, and fades, so that the screen is dimmed evenly throughout.
        var backdrop = Backdrop(Theme.Prized(tone)).Grouped(out _).Hidden();
        Backdrop = backdrop.Object;
        Glow = Rays(Theme.Gold.Light, 1300f).At(0f, PrizeY).Hidden().Object;
        Embers = Showcase(CanvasOrder.Popup + 1, EmberUnit, Effects.Embers.Build()).At(0f, PrizeY).Hidden().Object;
        Page = Box("Page", Screen.Width, Screen.Height).Clipped();
        Page.Object.With(Glow, Embers);
        Page.With([Ribbon(title, tone, 1000f).At(0f, 660f), .. children]);
        Root = Layer(name, CanvasOrder.Popup, backdrop, Page).Grouped(out var group);
        (Group, group.Alpha) = (group, 0f);
    }

    public Canvas Root { get; }

    public CanvasGroup Group { get; }

    public Pane Page { get; }

    public SceneObject Backdrop { get; }

    public SceneObject Glow { get; }

    public SceneObject Embers { get; }

    /// <summary>Models in the middle of the glow, switched off.</summary>
    public static Pane Stand(params SceneObject[] models) =>
        Showcase(CanvasOrder.Popup + 1, ModelUnit, models).At(0f, PrizeY).Hidden();
}
