/*
 * Checks the main menu in both of its layouts: hiding and showing it, the placing of its controls,
 * the shop alert and the request for a review. The tests launch a level with the NewMainUI value
 * set, drive MainMenuHider or tap as a player would, and compare what is tappable and visible with
 * what was there before. Launch gives a plain second level and WithDailyEvent adds the daily event
 * and the challenges to it. Screen positions are read only after a short wait for the menu to come
 * in.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;

namespace Skyvolley.Game.Tests;

public sealed class MainMenuTests
{
    [Theory]
    [InlineData(false, "HOLD AND SWIPE")]
    [InlineData(true, "SWIPE TO START")]
    public void The_last_hide_or_show_wins_however_they_overlap(bool newLayout, string hint)
    {
        using var game = WithDailyEvent(newLayout);
        var menu = MainMenuHider.Instance!;
        // The untouched menu is the yardstick for both halves of the test, so it is taken before
        // the first hide or show.
        var (controls, texts) = (game.Tappable(), game.VisibleTexts());
        Assert.Equal([hint], texts.Where(text => text.Contains("SWIPE")));

        // The two second show is cut off after five steps. Waiting 2.5 seconds outlasts it, so a
        // show still running underneath would have brought the menu back by the time of the
        // checks.
        menu.ShowCommon(2f, changeActiveState: false);
        game.Step(5);
        menu.HideAll();
        game.Advance(2.5);
        Assert.Equal((null, null), (game.TextOf("Upgrades"), game.TextOf("CoinCounter")));
        Assert.False(game.Shows(hint) || game.CanTap("Settings"));
        Assert.False(game.Find<IdleIncrementView>().CanvasGroup.Interactable);
        // Without these two in the yardstick, the empty intersection below would say nothing about
        // them.
        Assert.Contains(controls, control => control.Object.Name == "Daily");
        Assert.Contains(controls, control => control.Object.Name == "Challenges");
        Assert.Empty(controls.Intersect(game.Tappable()));

        // The same overlap the other way round, where a slow hide must not win over the later
        // show.
        menu.HideCommon(2f, changeActiveState: false);
        game.Step(5);
        menu.ShowAll();
        game.Advance(2.5);
        // Except looks one way: it finds what failed to come back, not what is new.
        Assert.Empty(controls.Except(game.Tappable()));
        Assert.Empty(texts.Except(game.VisibleTexts()));
    }

    [Fact]
    public void The_next_level_has_a_whole_menu_of_its_own_though_the_last_was_left_hidden()
    {
        using var game = Launch(newLayout: false);
        var (menu, leaving) = (MainMenuHider.Instance!, game.Gameplay);

        menu.HideAll();
        game.Find<LevelLoader>().RestartLevelWithoutFadeIn();
        // The wait needs the old level's Gameplay, which is why it was fetched before the restart.
        game.WaitForLevel(leaving);

        Assert.NotSame(menu, MainMenuHider.Instance);
        Assert.True(game.CanTap("ArrowUpgrade") && game.CanTap("Settings"));
        Assert.Equal("150", game.TextOf("CoinCounter"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_control_overlaps_another_or_the_banner(bool newLayout)
    {
        using var game = Launch(newLayout);
        game.Advance(0.8);

        // Only canvases ordered below the banner are compared, so controls layered above it may
        // cover the menu.
        var areas = game.Tappable()
            .Where(control => control.Object.GetInParent<Canvas>()!.Order < CanvasOrder.Banner)
            .Select(control => control.Pane.ScreenRect)
            .ToList();

        // Assert.All passes on an empty list, so a minimum count keeps the next checks from
        // passing with nothing on screen.
        Assert.True(areas.Count >= 3);
        Assert.All(areas, area => Assert.True(area.Min.Y >= MainScreen.BannerHeight));
        // An area intersects itself, so exactly one match means that it touches no other.
        Assert.All(areas, area => Assert.Single(areas, other => !other.Intersection(area).IsEmpty));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Captions_stay_on_their_buttons_and_the_garland_above_the_top_row(bool newLayout)
    {
        var season = new { IsEnabled = true, ValidUntil = "{today+10}", RewardedVideosToUnlock = 1 };
        using var game = TestGame.Launch(level: 7, new()
        {
            Remote = { ["NewMainUI"] = newLayout, ["SpecialEvent_Christmas"] = season },
        });
        game.Advance(0.8);
        var shown = game.Run(() => game.App.Interface.Visible<Widget>());

        var captions = shown.OfType<Label>().Where(label => label.Object.Name == "Caption").ToList();
        // Shows that the search by name found real captions before they are all held to a rule.
        Assert.Contains(captions, caption => caption.Text == "CHALLENGE");
        Assert.All(captions, caption => Assert.True(
            Encloses(caption.Object.GetInParent<Button>()!.Pane.ScreenRect, caption.Pane.ScreenRect), caption.Text));

        var garland = Assert.Single(shown, widget => widget.Object.Name == "Garland").Pane.ScreenRect;
        var hud = game.Find<Hud>();
        var settings = Assert.Single(shown, widget => widget is Button { Object.Name: "Settings" });
        Assert.All(
            [hud.CoinBackground.Pane, hud.LevelBackground.Pane, settings.Pane],
            pane => Assert.True(garland.Intersection(pane.ScreenRect).IsEmpty, pane.Object.Name));
    }

    /// <summary>
    /// The alert shows once the level reaches the stored one: 2 against 2, but not 2 against 3. A
    /// stored 0 or a frequency of 0 keeps it off. A stored 9 at level 1 with frequency 2 lies
    /// beyond 1 + 2 = 3 and shows the alert too.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, false)]
    [InlineData(2, 3, 2, false)]
    [InlineData(2, 2, 2, true)]
    [InlineData(1, 9, 2, true)]
    [InlineData(2, 2, 0, false)]
    [InlineData(2, 2, int.MaxValue, true)]
    public void The_shop_alert_returns_some_levels_after_each_opening(int level, int due, int frequency, bool shown)
    {
        using var game = TestGame.Launch(level, new()
        {
            Remote = { ["NewMainUI"] = true, ["IconAlertFrequency"] = frequency },
            Stored = { ["NextLevelIconAlert"] = due },
        });
        var selector = game.Find<NewMainUISelector>();
        Assert.Equal(shown, selector.AlertIcon.ActiveSelf);

        game.TapWhenReady("Shop");
        game.Advance(1);

        Assert.False(selector.AlertIcon.ActiveSelf);
        // The sum is taken as long because 2 + int.MaxValue would overflow, and the stored level
        // stops at int.MaxValue.
        Assert.Equal(Math.Min((long)level + frequency, int.MaxValue), Settings.GetInt("NextLevelIconAlert"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_review_is_asked_for_on_leaving_the_chosen_level(int chosen, int requests)
    {
        using var game = TestGame.Launch(
            new LevelSketch().Gate(10f, "+5"), new() { Remote = { ["RateUsAfterFinishingLevel"] = chosen } });
        // Logging must be on for the request's line to reach the console that is counted below.
        Log.Enabled = true;

        game.WinLevel();

        Assert.Equal(requests, game.TimesReported("rate_us_popped"));
        Assert.Equal(requests, game.Host.Console.Count(line => line.Text == "PlayStoreNotFound"));
    }

    /// <summary>
    /// Both rectangles are upright, so two opposite corners inside are enough.
    /// </summary>
    private static bool Encloses(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    private static TestGame Launch(bool newLayout) =>
        TestGame.Launch(level: 2, new() { Remote = { ["NewMainUI"] = newLayout }, Stored = { ["Coins"] = 150 } });

    /// <summary>The second level, with the daily event and the challenges open on it.</summary>
    private static TestGame WithDailyEvent(bool newLayout) => TestGame.Launch(level: 2, new()
    {
        Remote =
        {
            ["NewMainUI"] = newLayout,
            ["Challenges"] = new { Unlock = 1, ChallengesConfig.BuiltIn().Levels },
            ["Objectives"] = new
            {
                Begins = "2/3/2026",
                InitialLevel = 2,
                RewardedVideos = 1,
                DailyObjectives = new[] { new { Day = 1, Objectives = new[] { new { Type = "earn_coins", Difficulty = "easy", Target = 9 } } } },
            },
        },
        Stored = { ["Coins"] = 150, ["ObjectiveUnlockAdsWatched"] = 1 },
    });
}
