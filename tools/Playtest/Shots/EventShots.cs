/*
 * Walks through the daily tasks, the seasonal event and the debug menu, with a picture at each
 * stop. Every shot is one long session in one game: each tap relies on the screen that the tap
 * before it left open, so steps can't be reordered or dropped alone. Where playing would take too
 * long, the shots change the game's state directly, through stored values or inside the running
 * game.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Headless;

namespace Skyvolley.Playtest;

/// <summary>The daily tasks, the seasonal event and the debug menu.</summary>
internal sealed class EventShots() : ShotGroup("events")
{
    public override IEnumerable<Shot> Shots => [Daily, Finished, Seasonal, Debug];

    private static Shot Daily => new("daily", snap =>
    {
        using var game = TestGame.Launch(level: 4, new() { Stored = { ["Coins"] = 350 } });
        void Visit(string control, string name)
        {
            game.TapWhenReady(control);
            game.Advance(1);
            snap(game, name);
        }

        Visit("Daily", "locked");
        game.WatchVideo("UnlockDaily");
        game.Advance(1);
        Visit("Refresh", "refresh-coins");
        Visit("RefreshWithCoins", "refreshed");
        Visit("Refresh", "refresh-video");
        game.Tap("CloseRefresh");

        var tasks = game.Run(() => ObjectivesSystem.Instance.Progressions!);
        // Leaves the tasks at different stages: the first two complete, the third at two thirds,
        // the fourth at one third. With 30 required, they get 30, 30, 20 and 10.
        foreach (var (index, task) in tasks.Index())
            task.Completed = task.ObjectiveConfig.RequiredCompletion * (index < 2 ? 3 : 4 - index) / 3;
        // The tasks changed while their window was open, so it is closed and opened again before
        // the next picture.
        game.Tap("Close");
        game.Advance(1);
        game.Tap("Daily");
        game.Advance(1);
        Visit("Done", "tasks");
        Visit("Close", "menu");

        // Finishes all the tasks at once and marks them as done, which sets up the prize and the
        // pictures after it.
        Array.ForEach(tasks, task => (task.Completed, task.IsMarkedAsDone) = (int.MaxValue, true));
        Visit("DailyProgress", "prize");
        Visit("Decline", "waiting");
        Visit("Daily", "all-done");
    });

    private static Shot Finished => Shot.Of("daily-nothing-left", () =>
    {
        var game = TestGame.Launch(level: 4);
        // Unlocks whichever locked item it is given until none comes back. It ends only because
        // each item unlocked is no longer offered.
        while (game.Run(() => ShopAPI.Instance.GetRandomLockedItem(TabCategory.SPECIAL)) is { } skin)
            game.Run(skin.SetUnlocked);
        game.Tap("Daily");
        game.Advance(1);
        return game;
    });

    private static Shot Seasonal => new("seasonal", snap =>
    {
        // One video is enough to unlock the season here, which is why a single WatchVideo leads to
        // the celebration below.
        var season =
            new { IsEnabled = true, ValidUntil = "{today+10}", RewardedVideosToUnlock = 1, ForcedEnvironment = 20 };
        using var game = TestGame.Launch(level: 7, new()
        {
            Remote = { ["SpecialEvent_Christmas"] = season, ["NewMainUI"] = true, ["Cheats"] = true },
            Stored = { ["ObjectiveUnlockAdsWatched"] = 1 },
        });
        game.Advance(2);
        snap(game, "menu");
        game.Tap("Seasonal");
        game.Advance(1);
        snap(game, "locked");
        game.WatchVideo("WatchForSeason");
        game.Advance(1.5);
        snap(game, "celebration");
        game.Advance(2);
        snap(game, "unlocked");
        game.Tap("ArrowShop");
        game.Advance(1.5);
        snap(game, "shop");
        game.Tap("ShopScreen/Close");
        game.Advance(1.5);
        game.Tap("Daily");
        game.Advance(1.5);
        snap(game, "daily");
    });

    private static Shot Debug => new("debug", snap =>
    {
        using var game = TestGame.Launch(level: 4, new() { Remote = { ["Cheats"] = true } });
        // Taps the controls in order and takes one picture after the last. Each later visit starts
        // with the way back from the one before.
        void Visit(string name, params string[] controls)
        {
            Array.ForEach(controls, control => game.TapWhenReady(control));
            game.Advance(0.5);
            snap(game, name);
        }

        Visit("menu", "Debug", "OverrideDay");
        Visit("levels", "AllLevels");
        Visit("values", "BackToDebug", "RemoteValues");
        Visit("road", "BackToDebug", "RoadColor", "Tint7");
    });
}
