using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.StandIns;

/// <summary>What one house advert says and shows.</summary>
/// <param name="Model">Makes the exhibit, centred on its origin and about one unit across.</param>
internal sealed record HouseCreative(string Id, Tone Tone, string Headline, string Pitch, Func<SceneObject> Model);

/// <summary>One line of the banner.</summary>
/// <param name="Opens">The main menu's button that a tap on the tip takes the player to, if any.</param>
/// <param name="FromLevel">
/// The first stored level at which the player can see what the tip speaks of; read when the tip turns, since most of
/// those levels are tuned remotely. Without it, the tip is for every level.
/// </param>
internal sealed record HouseTip(Sprite Icon, string Text, string? Opens = null, Func<int>? FromLevel = null)
{
    public bool IsFor(int level) => FromLevel is null || level >= FromLevel();
}

/// <summary>The game advertises itself: tips for the run, and skins to collect.</summary>
internal static class HouseCreatives
{
    private const float ArrowSize = 1.25f;
    private const float CharacterSize = 0.92f;

    public static IReadOnlyList<HouseCreative> All { get; } =
    [
        new("pirates", Theme.Blue, "AHOY THERE!", "Pirates, pandas, robots:\npick who you face in the shop.",
            () => Character(CharacterRig.Build(EnemyCategory.Sea, EndEnemySize.Medium))),
        new("bombers", Theme.Red, "MIND THE FUSE", "Bombers run straight at you.\nSteer wide to save your arrows.",
            () => Character(CharacterRig.Bomber())),
        new("rockets", Theme.Blue, "LIFT OFF!", "Why fire arrows when\nyou could fire rockets?",
            () => Arrows("Rocket", "Rocket", "Rocket")),
        new("giant", Theme.Orange, "FELL THE GIANT", "Reach the last platform to\nmultiply your coins the most.",
            () => Character(CharacterRig.Build(EnemyCategory.Original, EndEnemySize.Large))),
        new("unicorns", Theme.Pink, "SO MAGICAL", "Even unicorns hold a grudge.\nCollect them all in the shop.",
            () => Character(CharacterRig.Build(EnemyCategory.Unicorn, EndEnemySize.Medium))),
        new("upgrades", Theme.Green, "START STRONG", "Spend your coins to begin\nevery run with more arrows.",
            () => Arrows("Arrow", "Arrow", "Arrow")),
        new("aliens", Theme.Purple, "THEY'VE LANDED", "Fill the gift box by winning\nlevels, and meet someone new.",
            () => Character(CharacterRig.Build(EnemyCategory.Space, EndEnemySize.Medium))),
        new("snacks", Theme.Purple, "SNACK ATTACK", "Carrots, lollipops, ice cream:\nanything flies in a swarm.",
            () => Arrows("Carrot", "Lollipop", "IceCream")),
        new("hordes", Theme.Blue, "STOP, THIEF!", "Catch every robber in a horde\nand their chest is yours.",
            () => Character(CharacterRig.HordeMinion())),
    ];

    /// <summary>
    /// Short enough for one line of the banner. A tip that names a button of the main menu takes the player there. A
    /// tip of something that the player has not met yet waits for the level that brings it.
    /// </summary>
    public static IReadOnlyList<HouseTip> Tips { get; } =
    [
        new(Icons.Volley, "A big swarm gains most by multiplying."),
        new(Icons.Coins, "Upgrade income: every hit pays more.", FromLevel: () => IdleIncrementMediator.FirstLevelOffered),
        new(Icons.Shop, "New arrows are waiting in the shop.", "Shop"),
        new(Icons.Target, "Every platform raises your multiplier."),
        new(Icons.Calendar, "Daily tasks unlock rare skins.", "Daily", () => RemoteConfigAPI.ObjectiveInitialLevel),
        new(Icons.Gift, "Win levels to fill the gift box.", FromLevel: () => RemoteConfigAPI.GIFT_BOX_START_LEVEL),
        new(Icons.Trophy, "Beat every challenge to earn the crown.", "Challenges",
            () => RemoteConfigAPI.CHALLENGES_CONFIG.Unlock),
    ];

    private static SceneObject Character(CharacterRig rig)
    {
        rig.Model.LocalScale = new Vector3(CharacterSize / rig.Height);
        rig.Model.LocalPosition = new Vector3(0f, -0.55f, 0f);
        rig.Model.LocalRotation = Placement.Euler(0f, 180f, 0f);
        return new SceneObject("Character").With(rig.Animator, rig.Model);
    }

    /// <summary>Three of them, fanned out and pointing up.</summary>
    private static SceneObject Arrows(string left, string middle, string right) =>
        new SceneObject("Arrows").With(Arrow(left, side: -1), Arrow(middle, side: 0), Arrow(right, side: 1));

    private static SceneObject Arrow(string name, int side) => new SceneObject(name)
    {
        LocalPosition = new Vector3(0.36f * side, -0.08f * Math.Abs(side), 0f),
        LocalRotation = Placement.Euler(0f, 0f, -18f * side) * Placement.Euler(-90f, 0f, 0f),
        LocalScale = new Vector3(side == 0 ? ArrowSize : ArrowSize * 0.85f),
    }.With(new MeshRenderer(ArrowModels.Get(name).Mesh));
}
