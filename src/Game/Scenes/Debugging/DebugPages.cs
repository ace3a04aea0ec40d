/*
 * Builds hidden pages and hands each one back with its close button, which has no tap action until
 * the caller sets one. Levels, RemoteValues and RoadColors differ in content; the first two share
 * a dimmed frame, while the road page has a clear backdrop. The environment styles are built once,
 * when the class is first used, and combine the shared templates with two relit variants.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The pages that the testers' menu leads to, each switched off, and the styles that it tries.</summary>
public static class DebugPages
{
    private const string BackName = "BackToDebug";

    private static readonly Color[] RoadTints =
        [Paint.Snow, .. Paint.Rainbow, Paint.Pink, Paint.Mint, Paint.Sand, Paint.Steel, Paint.Slate];

    /// <summary>Every environment under its own sky, then the first under two others.</summary>
    public static IReadOnlyList<CheatMenuEnvironmentStyle> EnvironmentStyles { get; } =
    [
        .. EnvironmentTemplates.All.AllEnvironments
            .Select(environment => new CheatMenuEnvironmentStyle(environment.Name.ToUpperInvariant(), environment)),
        Relit("DUSK", Paint.Purple, Paint.Peach, Paint.Coral),
        Relit("NIGHT", Paint.Ink, Paint.Slate, Paint.Navy),
    ];

    public static SceneObject Levels(out CheatMenuLevelList list, out Button back)
    {
        // Each cell is 12 units wider and taller than the 284 by 100 button that LevelButton
        // makes, which leaves the gap between neighbours.
        var grid = Grid(3, 296f, 112f).At(Anchor.Top, 0f, -140f);
        list = grid.Object.Add(new CheatMenuLevelList { ButtonLevelGo = new Template("Level", LevelButton) });
        return Page("LEVELS", 1520f, grid, out back);
    }

    public static SceneObject RemoteValues(out Button back) =>
        Page("REMOTE VALUES", 700f, Well(850f, 470f, Note("Nothing to show.", 700f, 80f)).At(0f, -45f), out back);

    /// <summary>Low on the screen and undimmed, so that the road can be judged.</summary>
    public static SceneObject RoadColors(Road road, out Button back)
    {
        // One painter serves all the swatches: each tap passes it that swatch's own tint, and it
        // recolours the mesh of the road given here.
        var painter = new CheatMenuChangeMaterialColor { MaterialToChangeColor = road.Mesh };
        // The 120 plate behind the 106 one leaves a dark rim 7 units wide around the tint.
        var swatches = RoadTints.Select((tint, index) => Tappable(
                $"Tint{index}", 128f, 128f, Plate(Theme.Ink, 120f, 120f), Plate(tint, 106f, 106f))
            .OnTapped(() => painter.OnColorChange(tint)));
        var card = Dialog(
            "ROAD", Theme.Grey, 970f, 480f,
            Grid(6, 142f, 142f, [.. swatches]).At(Anchor.Top, 0f, -145f),
            CloseButton(name: BackName).As(out back));
        return Backdrop(Color.Clear, card.At(Anchor.Bottom, 0f, MainScreen.BannerHeight + 260f))
            .Having(painter).Hidden().Object;
    }

    private static SceneObject Page(string title, float height, Component content, out Button back) =>
        Dimmed(Dialog(title, Theme.Grey, 970f, height, content, CloseButton(name: BackName).As(out back)).At(0f, -10f))
            .Hidden().Object;

    private static SceneObject LevelButton()
    {
        // The caption starts empty because the level component receives the same label and is what
        // can fill it in.
        var button = Button("Level", "", Theme.Secondary, null, 284f, 100f);
        var level = new CheatMenuButtonLevel { TxtNameLevel = button.Caption };
        return button.OnTapped(level.ButtonLoadClicked).Having(level).Object;
    }

    /// <summary>
    /// The scenery is the Forest template in every case; only the sky, ambient and fog colours
    /// vary.
    /// </summary>
    private static CheatMenuEnvironmentStyle Relit(string name, Color sky, Color ambient, Color fog) =>
        new(name, EnvironmentTemplates.All.Get(GameEnvironmentType.Forest), new Atmosphere { Sky = sky }, ambient, fog);
}
