namespace Skyvolley.Playtest;

internal sealed class ShopShots() : ShotGroup("shop")
{
    private static readonly string[] Tour =
    [
        "Shop", "PREMIUM/Open", "SPECIAL/Open", "VALENTINE/Open",
        "Enemies", "SPECIAL/Open", "PREMIUM/Open", "REGULAR/Open",
    ];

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
