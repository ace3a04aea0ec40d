/*
 * Walks through the shop with a fresh choice of items and with everything owned, then pictures the
 * gift that follows a win. What is owned, selected or nearly filled is set through stored values
 * before launch, not earned in play.
 */
using Skyvolley.Game.Scenes;

namespace Skyvolley.Playtest;

internal sealed class ShopShots() : ShotGroup("shop")
{
    /// <summary>
    /// A path such as SPECIAL/Open occurs under both Shop and Enemies, so the order decides which
    /// one is tapped. The step number keeps the names apart, as in 2-SPECIAL and 5-SPECIAL.
    /// </summary>
    private static readonly string[] Tour =
    [
        "Shop", "PREMIUM/Open", "SPECIAL/Open", "VALENTINE/Open",
        "Enemies", "SPECIAL/Open", "PREMIUM/Open", "REGULAR/Open",
    ];

    /// <summary>
    /// These pictures carry no step number, so the part before the slash must not repeat.
    /// </summary>
    private static readonly string[] OwnedTour = ["Shop", "SPECIAL/Open", "Enemies", "REGULAR/Open", "PREMIUM/Open"];
    private static readonly Vector2 OnGrid = new(540f, 700f);

    public override IEnumerable<Shot> Shots =>
    [
        new("shop", snap =>
        {
            using var game = TestGame.Launch(level: 4, new() { Stored = { ["Dart"] = 1, ["Rocket_Unlocks"] = 2 } });
            foreach (var (step, control) in Tour.Index())
            {
                game.Tap(control);
                game.Advance(1.2);
                snap(game, $"{step}-{control.Split('/')[0]}");
            }
        }),
        new("owned", snap =>
        {
            var setup = new GameSetup { Remote = { ["NewMainUI"] = true }, Stored = { ["ArrowSelected"] = "Fish" } };
            foreach (var item in ShopCatalogue.Config.Lists.SelectMany(list => list.items))
                setup.Stored[item.keyName] = 1;
            using var game = TestGame.Launch(level: 2, setup);
            foreach (var control in OwnedTour)
            {
                game.Tap(control);
                game.Advance(1.2);
                // Swipes 440 to the left at constant height.
                game.Drag(OnGrid, OnGrid with { X = 100f });
                game.Advance(0.5);
                snap(game, control.Split('/')[0]);
            }
        }),
        .. new[] { "arrow", "enemy" }.Select((kind, turn) => new Shot($"gift-{kind}", snap =>
        {
            using var game = TestGame.Launch(
                new LevelSketch(12f), new() { Stored = { ["GiftBoxLastPercent"] = 80, ["GiftBoxArrowTurn"] = turn } });
            game.PlayToWinPopup();
            game.Advance(1.3);
            if (turn == 0)
                snap(game, "filling");
            game.Advance(7);
            snap(game);
        })),
    ];
}
