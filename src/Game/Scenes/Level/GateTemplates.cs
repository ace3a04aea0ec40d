using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Props;

namespace Skyvolley.Game.Scenes;

public static class GateTemplates
{
    /// <summary>Two side by side close the road.</summary>
    private const float StillWidth = LevelCourse.HalfWidthOfRoad;
    private const float MovingWidth = 1.528f;
    private const float LabelHeight = 0.62f;
    private const float HeightWithCrest = GateModels.Height + 0.6f;

    /// <summary>The gate measures its chevrons' place from the left edge of a panel this wide.</summary>
    private const float ChevronPanelWidth = 1.504f;

    /// <summary>The name of a frame's ornament, which gives way where it would touch a gate's label.</summary>
    public const string Crest = "Crest";

    public static Template Still { get; } = new("Gate", () => Gate(StillWidth));

    /// <summary>The root stays in the middle of the road, and the gate swings below it.</summary>
    public static Template Moving { get; } =
        new("Moving Gate", () => new SceneObject("").With(new MovingDoor(), Gate(MovingWidth)));

    private static SceneObject Gate(float width)
    {
        var opening = width - 2f * GateModels.PostWidth;
        // The choice is what the player reads: no ornament, enemy or chest before the gate may hide it.
        var label = Caption("", LabelHeight, opening * 0.9f, isOverWorld: true);
        var chevrons = new SceneObject("Chevrons").Add(new MeshRenderer(GateModels.Chevrons));
        var glass =
            new SceneObject("Glass") { LocalScale = new(opening, 1f, 1f) }.Add(new MeshRenderer(GateModels.Pane));

        // Whatever is drawn on the glass goes with it, without being stretched as it is.
        glass.Object.With(
            Model("Shine", GateModels.Shine, GateModels.ShineMaterial).Placed(0f, 0f, 0.01f),
            new SceneObject("Markings") { LocalScale = new(1f / opening, 1f, 1f) }.With(
                label.Object.Placed(0f, 1.3f, -0.06f),
                new SceneObject("Panel").Placed(-ChevronPanelWidth / 2f, 0f, -0.02f).With(chevrons.Object)));

        var door = new Door
        {
            Label = label,
            Glass = glass,
            Red = GateModels.RedGlass,
            Blue = GateModels.BlueGlass,
            GateFX = chevrons,
            DarkArrow = GateModels.DarkArrow,
            BrightArrow = GateModels.BrightArrow,
            PositivePassFx = InPane(Effects.GoodGate),
            NegativePassFx = InPane(Effects.BadGate),
            GlassFX = InPane(Effects.BrokenGlass),
        };
        List<SceneObject> frames = [.. Frames(width)];
        var body = new SceneObject("Body").With(new SinksWhenPassed(HeightWithCrest)).With([glass.Object, .. frames]);
        return new SceneObject("Gate") { Tag = Tags.SingleDoor }
            .With(door, Trigger(width), new ThematicDoorSystem { AllFrames = frames })
            .With(body, door.PositivePassFx, door.NegativePassFx, door.GlassFX);
    }

    private static BoxCollider Trigger(float width) => new()
    {
        Layer = Layers.Gate,
        Senses = Layers.Arrow | Layers.Gate,
        Centre = new(0f, GateModels.Height / 2f, 0f),
        Size = new(width, GateModels.Height, 0.1f),
    };

    private static SceneObject InPane(Template effect) => effect.Unlit().Placed(0f, GateModels.Height / 2f, 0f);

    /// <summary>A gate's frame as an environment dresses it, named after the environment.</summary>
    public static SceneObject Frame(GameEnvironmentType theme, float width, bool isShown = true) =>
        new SceneObject($"{theme}") { ActiveSelf = isShown }.With(
            new MeshRenderer(GateModels.Frame(theme, width)),
            Model(Crest, GateModels.Crest(theme)).Placed(0f, GateModels.Height, 0f));

    private static IEnumerable<SceneObject> Frames(float width) => Enum.GetValues<GameEnvironmentType>()
        .Where(theme => theme != GameEnvironmentType.Undefined)
        .Select(theme => Frame(theme, width, isShown: theme == GameEnvironmentType.Forest));
}
