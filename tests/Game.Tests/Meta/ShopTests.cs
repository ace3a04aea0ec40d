/*
 * Checks the shop from the player's side: its catalogue, tabs and pages, the videos that unlock
 * skins, what is worn afterwards, and when the shop opens by itself. InShop launches a level and
 * opens the shop, and the tests then tap controls by their object names, which for tiles are the
 * skins' keys. A skin's key is also the Settings key under which its ownership is stored, so tests
 * hand out skins by storing a 1. An arrow skin changes in the running level, but an enemy skin
 * reloads it on closing, so those tests leave with LeaveBy or wait for the new level.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;
using Skyvolley.StandIns;

namespace Skyvolley.Game.Tests;

public sealed class ShopTests
{
    /// <summary>
    /// A point on the tiles from which the swipes start.
    /// </summary>
    private static readonly Vector2 OnGrid = new(540f, 700f);

    [Fact]
    public void The_catalogue_holds_every_skin_once_under_a_key_that_nothing_else_stores()
    {
        var keys = ShopCatalogue.Config.Lists.SelectMany(list => list.items).Select(item => item.keyName).ToList();

        // Both sides are sorted, so a missing, extra or doubled key makes the lists differ.
        Assert.Equal(ArrowModels.All.Select(model => model.Name).Concat(Enum.GetNames<EnemyCategory>())
            .Order(), keys.Order());
        // Ownership is stored under the bare key, so a skin named like another setting would share
        // its value.
        Assert.Empty(keys.Intersect(typeof(PlayerPrefsConstants).GetFields().Select(field => field.GetValue(null))));
    }

    [Fact]
    public void A_new_player_owns_the_skins_worn_from_the_start_and_the_valentine_ones_and_nothing_else()
    {
        using var game = TestGame.Launch(1);

        var owned = game.Run(() => ShopCatalogue.Config.Lists.SelectMany(list => list.items)
            .Where(item => item.IsUnlocked).Select(item => item.keyName).Order().ToList());
        Assert.Equal(
            new[]
            {
                "Arrow", "Original", "Rose", "Sweetheart", "ValentinesCupcakes", "ValentinesCupid", "ValentinesHeart",
                "ValentinesTeddybears",
            }.Order(),
            owned);
        Assert.Equal(("Arrow", "Original"), (ShopDataManager.ArrowSelectedKeyname, ShopDataManager.CharSelectedKeyname));
    }

    [Fact]
    public void A_video_unlocks_a_random_arrow_which_the_swarm_wears_without_a_reload()
    {
        using var game = InShop();
        var run = game.Gameplay;

        // Leaving the video early must not change the arrow worn.
        game.WatchVideo("UnlockRandom", toTheEnd: false);
        Assert.Equal("Arrow", ShopDataManager.ArrowSelectedKeyname);
        game.WatchVideo("UnlockRandom");
        game.Tap("ShopScreen/Close");
        game.Advance(2);

        var won = ShopAPI.Instance.dataManager.ArrowSelectedData!;
        Assert.Equal((false, true, TabCategory.REGULAR), (won.startUnlocked, won.IsUnlocked, won.tabCategory));
        Assert.Equal(won.keyName, game.Find<Arrow>().PivotModel.Children[0].Name);
        // The same Gameplay object means that the level was not loaded again.
        Assert.Same(run, game.Gameplay);
        Assert.Contains(game.Host.Sounds, sound => sound.Clip == nameof(SoundAPI.SoundType.ShopUnlock));
        Assert.Equal(1, game.TimesReported("rw_unlock_arrow_regular_completed"));
    }

    [Fact]
    public void A_random_skin_won_on_another_page_turns_the_grid_to_it()
    {
        GameSetup setup = new();
        // With these five and the starting Arrow owned, the draw has to pick a skin beyond the
        // first page.
        foreach (var owned in new[] { "Pencil", "Carrot", "Dart", "Plunger", "Leaf" })
            setup.Stored[owned] = 1;
        using var game = InShop(setup);

        game.WatchVideo("UnlockRandom");
        game.Advance(0.5);

        var won = ShopDataManager.ArrowSelectedKeyname;
        Assert.DoesNotContain(won, setup.Stored.Keys.Append("Arrow"));
        // Only tiles on the page in view can be tapped, so this shows that the grid has turned.
        Assert.True(game.CanTap(won), $"{won} is not in view");
    }

    [Fact]
    public void A_premium_skin_takes_three_videos_and_an_enemy_skin_reloads_the_level()
    {
        using var game = InShop();
        game.Tap("Enemies");
        game.Tap("PREMIUM/Open");

        Assert.Equal((true, false), (game.Shows("Watch 3 videos to unlock a skin"), game.CanTap("UnlockRandom")));
        game.WatchVideo("Volcano");
        game.WatchVideo("Volcano");
        // Two videos only move the count, and the skin is neither owned nor worn until the third.
        Assert.Equal(("2/3", "Original"), (game.TextOf("Volcano"), ShopDataManager.CharSelectedKeyname));
        game.WatchVideo("Volcano");
        // The stored 1 is ownership, while each of the three videos reports its own completion.
        Assert.Equal((1, 3), (Settings.GetInt("Volcano"), game.TimesReported("rw_unlock_enemy_premium_completed")));
        Assert.Contains(game.Host.Sounds, sound => sound.Clip == nameof(SoundAPI.SoundType.ShopUnlock));
        game.LeaveBy("ShopScreen/Close");

        // Assert.Same asks for the very same mesh object, so the level's small enemies must use
        // the mesh baked for Volcano and not merely one like it.
        Assert.Same(
            CharacterRig.Build(EnemyCategory.Volcano, EndEnemySize.Small).Baked,
            game.FindAll<Enemy>().First(enemy => enemy.EndEnemySize == EndEnemySize.Small).Object
                .GetInChildren<EnemyMeshSwitch>()!.BakedMesh);
        Assert.True(UI.blackScreenFade.IsClear);
        Assert.Equal(2, game.TimesReported("item_equipped"));
    }

    [Fact]
    public void A_locked_skin_is_only_previewed_and_a_choice_is_whole_even_after_a_quit_in_the_shop()
    {
        using var game = InShop(new GameSetup { Stored = { ["Candy"] = 1 } });
        game.Tap("Enemies");

        game.Tap("Cheese");
        // Cheese is not owned, so a tap puts it on the stand but leaves Original worn.
        Assert.Equal(("Cheese", "Original"),
            (game.Find<ShopModel3DView>().GoSelected!.Name, ShopDataManager.CharSelectedKeyname));
        game.Tap("Candy");
        // Quits with the shop still open, so the choice must have been stored at the tap and not
        // on closing.
        using var next = game.QuitAndRelaunch();

        // An enemy choice is kept twice, as a key and as a category number, and the two must
        // agree.
        Assert.Equal(("Candy", (int)EnemyCategory.Candy),
            (Settings.GetString("CharSelected"), Settings.GetInt("selectedByShop")));
    }

    /// <summary>
    /// A drag of 400 to the left turns to the second page, which begins with Fish, but 140 is too
    /// short. To the right there is no page before the first, and PREMIUM has no second page, so
    /// both stay.
    /// </summary>
    [Theory]
    [InlineData("REGULAR", -400f, "Fish")]
    [InlineData("REGULAR", -140f, "Arrow")]
    [InlineData("REGULAR", 400f, "Arrow")]
    [InlineData("PREMIUM", -400f, "Sword")]
    public void A_long_swipe_turns_the_page_if_there_is_another(string tab, float distance, string first)
    {
        using var game = InShop();
        if (tab != "REGULAR")
            game.Tap($"{tab}/Open");

        game.Drag(OnGrid, OnGrid + Vector2.UnitX * distance);
        game.Advance(0.5);

        Assert.Equal(first, game.Tappable().First(control => control.Object.Get<ShopButtonItem>() is not null)
            .Object.Name);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_valentine_tab_comes_with_the_daily_event_and_the_crown_is_not_shown(int level, bool hasTab)
    {
        using var game = InShop(level: level);

        game.Tap("SPECIAL/Open");

        // Level 2 lacks the valentine tab and level 3 has it. The Key can be seen at both, but the
        // Crown at neither.
        Assert.Equal((hasTab, true, false), (game.CanTap("VALENTINE/Open"), game.CanTap("Key"), game.CanTap("Crown")));
        var view = game.Find<ShopMainView>();
        Assert.Equal(view.BgGradientSpecial, view.GradientBgImage.Gradient);
        game.Tap("REGULAR/Open");
        Assert.Equal(view.BgGradientDefault, view.GradientBgImage.Gradient);
    }

    [Fact]
    public void A_tab_of_owned_skins_on_one_page_has_no_dots_nor_word_on_how_to_get_them_and_outlines_the_one_on_show()
    {
        const string HowToGet = "Skins from events and daily tasks";
        using var game = InShop(level: 3);
        game.Tap("SPECIAL/Open");
        Assert.Equal((true, 2), (game.Shows(HowToGet), DotsShown(game)));

        game.Tap("VALENTINE/Open");
        game.Advance(1);

        Assert.Equal((false, 0), (game.Shows(HowToGet), DotsShown(game)));
        // Sweetheart is owned and on show but not worn, so its outline is faint. Choosing Rose
        // gives that tile the full outline and clears this one.
        var onShow = game.FindAll<ShopButtonItem>().Single(tile => tile.KeyName == "Sweetheart");
        Assert.InRange(onShow.ImageActiveOutline.Color.A, 0.3f, 0.6f);
        game.Tap("Rose");
        Assert.Equal((0f, 1f), (onShow.ImageActiveOutline.Color.A, game.FindAll<ShopButtonItem>()
            .Single(tile => tile.KeyName == "Rose").ImageActiveOutline.Color.A));
    }

    /// <summary>
    /// Winning the first level leads to the second, where the shop is due. A run started at once
    /// keeps it shut and leaves the stored level at 0, so the opening is not used up.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void It_opens_itself_at_its_level_unless_the_run_has_started(bool runsAtOnce, int stored)
    {
        using var game =
            TestGame.Launch(new LevelSketch(12f), new GameSetup { Remote = { ["OpenShopStartLevel"] = 2 } });
        var won = game.Gameplay;
        game.PlayToWinPopup();
        game.TapWhenReady("Reject");
        // The old level must be gone and the new one loaded before a run is started or the shop's
        // delay is timed.
        game.AdvanceUntil(() => won.IsDestroyed && !LevelScene.IsLoading);

        if (runsAtOnce)
            game.StartRun();
        game.Advance(1.6);

        Assert.Equal((!runsAtOnce, stored), (game.CanTap("ShopScreen/Close"), ShopSchedule.LastShowShopAuto));
    }

    [Fact]
    public void Switched_off_it_has_no_button_but_the_chosen_arrow_still_flies()
    {
        // Fish is stored as chosen but not as owned, and it is still the arrow flown.
        using var game = TestGame.Launch(
            setup: new() { Remote = { ["ShopEnabled_V2"] = false }, Stored = { ["ArrowSelected"] = "Fish" } });

        Assert.Equal((false, "Fish"), (game.CanTap("Shop"), game.Find<Arrow>().PivotModel.Children[0].Name));
    }

    [Theory]
    [InlineData("Enemies")]
    [InlineData("ShopScreen/Close")]
    public void While_a_video_is_slow_to_appear_the_shop_stays_as_it_is(string impatientTap)
    {
        var network = new AdvertScript();
        using var game = InShop(new GameSetup
        {
            Stored = { ["Rocket_Unlocks"] = 2 },
            Options = options => options with { Adverts = network },
        });
        game.Tap("PREMIUM/Open");
        game.AdvanceUntil(() => AdsAPI.IsRewardedAvailable);
        // The control's place is noted while it can still be tapped. Afterwards the tap goes to
        // that spot on the screen, as an impatient finger would.
        var place = game.PlaceOf(impatientTap);

        network.Delay = TimeSpan.FromSeconds(1);
        game.Tap("Rocket");
        game.Tap(place);
        game.TapWhenReady("CollectReward");
        game.Advance(2.5);

        Assert.True(game.CanTap("Rocket"));
        game.Tap("ShopScreen/Close");
        // The third video's skin is worn, so the stray tap did not cost the player the reward.
        Assert.Equal("Rocket", game.Find<Arrow>().PivotModel.Children[0].Name);
    }

    [Fact]
    public void No_run_starts_in_a_level_that_is_darkening_for_a_new_enemy_skin()
    {
        using var game = InShop(new GameSetup { Stored = { ["Candy"] = 1 } });
        var (leaving, hasStarted) = (game.Gameplay, false);
        // Listens on the level being left, since that is where a stray touch could start a run.
        leaving.OnGameStarted += () => hasStarted = true;
        game.Tap("Enemies");
        game.Tap("Candy");

        game.Tap("ShopScreen/Close");
        game.Advance(0.35);
        // Confirms that the screen is darkening at the moment of the tap, as otherwise the test
        // would prove nothing.
        Assert.False(UI.blackScreenFade.IsClear);
        game.Tap(TestGame.Grip);
        game.WaitForLevel(leaving);

        Assert.False(hasStarted);
    }

    [Fact]
    public void Opened_again_while_it_is_closing_it_comes_to_rest_in_the_same_place()
    {
        using var game = InShop();
        var place = game.PlaceOf("ShopScreen/Close");

        game.Tap("ShopScreen/Close");
        // A tenth of a second is too short for the shop to finish closing, so it is opened again
        // from halfway.
        game.Advance(0.1);
        ShopAPI.Instance.OpenShop(ItemType.ENEMY, TabCategory.PREMIUM);
        game.Advance(1.5);

        // Compared with the place noted after the first opening, so an animation that started from
        // the half-closed position would show up as a shift.
        Assert.Equal(place, game.PlaceOf("ShopScreen/Close"));
        Assert.True(game.CanTap("Volcano") && game.Find<ShopMainView>().RaycastBlocker.ActiveSelf);
    }

    [Fact]
    public void A_key_that_names_no_skin_is_logged_and_changes_nothing()
    {
        using var game = TestGame.Launch();
        Log.Enabled = true;

        ShopAPI.Instance.UnlockItem("Spoon");
        ShopAPI.Instance.SetAsSelectedItem("Spoon");

        // The unknown key must not be stored as owned either, or Settings would fill with names
        // that no tile uses.
        Assert.Equal((0, "Arrow"), (Settings.GetInt("Spoon"), ShopDataManager.ArrowSelectedKeyname));
        Assert.Equal(2, game.Host.Console.Count(line => line.Text.Contains("Spoon")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_challenge_has_no_shop_button(bool newLayout)
    {
        using var game = Challenging.Before(1, new GameSetup { Remote = { ["NewMainUI"] = newLayout } });

        game.OpenChallenges();
        game.PayAndEnter();

        Assert.False(game.CanTap("Shop"));
    }

    [Fact]
    public void It_opens_on_the_page_of_the_skin_worn_outlined_for_each_kind()
    {
        // Fish is not on the first page of arrows, so the shop has to turn to it. Bone is owned so
        // that the choice can change without a video.
        using var game = InShop(new GameSetup
        {
            Stored = { ["ArrowSelected"] = "Fish", ["Fish"] = 1, ["Bone"] = 1, ["CharSelected"] = "Sea", ["Sea"] = 1 },
        });

        Assert.Equal(("Fish", "Fish", 1f), (FirstOnPage(game), Previewed(game), Outline(game, "Fish")));
        Assert.Same(ArrowModels.Get("Fish").Mesh, game.Run(() => game.Find<ShopModel3DView>().GoSelected!
            .GetInChildren<MeshRenderer>()?.Mesh));
        // The white dot belongs to the page in view, here the second of two.
        Assert.Equal([0f, 1f], game.Run(() => game.FindAll<ShopDot>().Select(dot => dot.DotWhite.LocalScale.X)));
        game.Tap("Bone");
        Assert.Equal((0f, 1f, "Bone"), (Outline(game, "Fish"), Outline(game, "Bone"), ShopDataManager.ArrowSelectedKeyname));

        game.Tap("Enemies");
        // The other kind has its own worn skin, and its grid opens on the page that begins with
        // Desert.
        Assert.Equal(("Desert", "Sea", 1f), (FirstOnPage(game), Previewed(game), Outline(game, "Sea")));
    }

    [Fact]
    public void Closing_gives_the_main_menu_back()
    {
        using var game = InShop();
        // While the shop is open the menu's controls must be out of reach, or their return would
        // show nothing.
        Assert.False(game.CanTap("Settings") || game.CanTap("Shop"));

        game.Tap("ShopScreen/Close");
        game.Advance(1);

        Assert.True(game.CanTap("Settings") && game.CanTap("Shop") && !game.CanTap("Enemies"));
    }

    [Fact]
    public void Its_taps_and_videos_are_reported_under_the_names_of_the_kind_and_tab_shown()
    {
        using var game = InShop();

        game.Tap("Enemies");
        game.Tap("PREMIUM/Open");
        // The tab on show has no open button, so tapping it cannot report the same tab again.
        Assert.False(game.CanTap("PREMIUM/Open"));
        game.Tap("REGULAR/Open");
        game.WatchVideo("UnlockRandom");
        // Kept now because the draw is random and the expected lines need the name.
        var won = ShopDataManager.CharSelectedKeyname;
        game.Tap("Arrows");
        game.Tap("PREMIUM/Open");
        game.WatchVideo("Rocket");

        // The order counts as well as the names. A random unlock goes by "Random Enemy" until its
        // video is finished and then by the skin won. Rocket gets one video of three, so it
        // reports the count going from 0 to 1 but neither item_unlocked nor item_equipped.
        Assert.Equal(
        [
            "shop_click", "shop_enemy_tapped item_type=ENEMY", "shop_enemy_premium_tapped item_type=ENEMY",
            "shop_enemy_regular_tapped item_type=ENEMY",
            "rw_unlock_enemy_regular item_id=Random Enemy item_type=ENEMY",
            "rw_unlock_enemy_regular_impression item_id=Random Enemy item_type=ENEMY",
            "rw_unlock item_type=ENEMY", $"item_unlocked item_id={won} item_type=ENEMY",
            $"item_equipped item_id={won} item_type=ENEMY", $"rw_unlock_enemy_regular_completed item_id={won} item_type=ENEMY",
            "shop_arrow_tapped item_type=ARROW", "shop_arrow_premium_tapped item_type=ARROW",
            "rw_unlock_arrow_premium item_id=Rocket item_type=ARROW videos_watched=0",
            "rw_unlock_arrow_premium_impression item_id=Rocket item_type=ARROW videos_watched=0",
            "rw_unlock_arrow_premium_completed item_id=Rocket item_type=ARROW videos_watched=1",
        ],
        game.Reported().Where(line => line.StartsWith("shop_", StringComparison.Ordinal)
            || line.StartsWith("rw_unlock", StringComparison.Ordinal)
            || line.StartsWith("item_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// What counts is the level entered, won + 1. With start 5 and frequency 3, winning 4 enters 5
    /// and opens. Winning 7 after an opening at 5 enters 8, three levels on, and opens too, but 9
    /// after 7 is one short. Winning 3 enters 4, before the start. Frequency 0 brings no repeat.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 4, 0, true)]
    [InlineData(5, 3, 4, 5, false)]
    [InlineData(5, 3, 7, 5, true)]
    [InlineData(5, 3, 8, 7, false)]
    [InlineData(5, 3, 10, 8, true)]
    [InlineData(5, 3, 3, 0, false)]
    [InlineData(5, 1, 7, 7, true)]
    [InlineData(5, 0, 7, 5, false)]
    public void It_opens_itself_at_its_first_level_and_then_every_so_many_levels(
        int start, int frequency, int won, int last, bool opens)
    {
        using var game = TestGame.Launch(won, new GameSetup
        {
            Sketch = new LevelSketch(12f),
            Remote = { ["OpenShopStartLevel"] = start, ["OpenShopFrequency"] = frequency },
            Stored = { ["LastShowShopAuto"] = last },
        });
        var leaving = game.Gameplay;
        game.PlayToWinPopup();
        game.TapWhenReady("Reject");
        game.AdvanceUntil(() => leaving.IsDestroyed && !LevelScene.IsLoading);

        game.Advance(1.6);

        // An opening stores the level entered, from which the next is reckoned. Without one the
        // stored level stays as it was.
        Assert.Equal((opens, opens ? won + 1 : last), (game.CanTap("ShopScreen/Close"), ShopSchedule.LastShowShopAuto));
    }

    [Fact]
    public void It_does_not_open_itself_on_the_first_level_after_a_launch()
    {
        // Level 5 is the start level, yet arriving by launch and not by a win neither opens the
        // shop nor stores anything.
        using var game = TestGame.Launch(5, new GameSetup { Remote = { ["OpenShopStartLevel"] = 5 } });

        game.Advance(1.6);

        Assert.Equal((false, 0), (game.CanTap("ShopScreen/Close"), ShopSchedule.LastShowShopAuto));
    }

    [Fact]
    public void Choosing_and_unlocking_skins_counts_for_the_daily_tasks_at_once()
    {
        using var game = InShop(new GameSetup
        {
            Remote =
            {
                ["Objectives"] = DailyTasks.OfTypes(1, "select_different_enemies", "unlock_new_arrows", "select_different_arrows"),
            },
            Stored = { ["Candy"] = 1, [PlayerPrefsConstants.ObjectiveUnlockAdsWatched] = 1 },
        });

        game.Tap("Enemies");
        game.Tap("Candy");
        // Choosing the skin already worn must not count a second time.
        game.Tap("Candy");
        Assert.Equal([1, 0, 0], DailyTasks.Completed());

        game.Tap("Arrows");
        game.WatchVideo("UnlockRandom");
        // The unlocked arrow is put on at once, so one video moves both the unlocking and the
        // choosing task.
        Assert.Equal([1, 1, 1], DailyTasks.Completed());
    }

    private static int DotsShown(TestGame game) =>
        game.Run(() => game.App.Interface.Visible<Image>().Count(image => image.Object.Get<ShopDot>() is not null));

    /// <summary>
    /// Relies on Tappable listing the tiles in grid order, and throws if no tile is in view.
    /// </summary>
    private static string FirstOnPage(TestGame game) =>
        game.Tappable().First(control => control.Object.Get<ShopButtonItem>() is not null).Object.Name;

    private static string Previewed(TestGame game) => game.Find<ShopModel3DView>().GoSelected!.Name;

    /// <summary>
    /// The outline's opacity: 1 for the skin worn and 0 for no outline.
    /// </summary>
    private static float Outline(TestGame game, string skin) =>
        game.FindAll<ShopButtonItem>().Single(tile => tile.KeyName == skin).ImageActiveOutline.Color.A;

    /// <summary>A band across a tile's foot (a price, a count of videos, the day it comes) leaves its skin whole.</summary>
    [Fact]
    public void Every_tile_shows_its_skin_whole_above_its_band()
    {
        using var game = InShop();
        // Gathers all the overlaps before asserting, so that one failure names each tile
        // concerned.
        var covered = new List<string>();
        foreach (var kind in new[] { "Arrows", "Enemies" })
        {
            // The kind already on show cannot be tapped, and it needs no tap.
            if (game.CanTap(kind))
                game.Tap(kind);
            foreach (var tab in new[] { "REGULAR", "PREMIUM", "SPECIAL" })
            {
                if (game.CanTap($"{tab}/Open"))
                    game.Tap($"{tab}/Open");
                game.Advance(1);
                // Tiles without a live icon and sprite have no picture to cover and are passed
                // over.
                covered.AddRange(game.Run(() => World.FindAll<ShopButtonItem>()
                    .Where(tile => tile.ImageIcon is { IsLive: true, Sprite: not null })
                    .SelectMany(tile => Bands(tile).Where(band => Overlap(band, tile.ImageIcon) > 0f)
                        .Select(band => $"{kind} {tab} {tile.KeyName}: {Overlap(band, tile.ImageIcon):0} px high"))
                    .ToList()));
            }
        }

        Assert.Empty(covered);

        // Looks only at the tile's children listed after the icon, and only at those wider than
        // half the button, so small marks are not taken for bands.
        static IEnumerable<Image> Bands(ShopButtonItem tile) => tile.Button.Object.Children
            .SkipWhile(child => child != tile.ImageIcon.Object).Skip(1)
            .Select(child => child.Get<Image>()).OfType<Image>()
            .Where(mark => mark.IsLive && mark.Pane.Size.X > tile.Button.Pane.Size.X / 2f);

        // The height of the shared area: a band up to 60 over a picture from 50 gives 10. Without
        // a shared area it is 0, which the caller's test for more than 0 drops.
        static float Overlap(Image band, Image picture) =>
            band.Pane.ScreenRect.Intersection(picture.Pane.ScreenRect) is { IsEmpty: false } shared
                ? shared.Max.Y - shared.Min.Y
                : 0f;
    }

    /// <summary>
    /// The caller owns the game and disposes of it. The second's wait lets the shop come to rest,
    /// which matters to tests that note where a control is.
    /// </summary>
    private static TestGame InShop(GameSetup? setup = null, int level = 1)
    {
        var game = TestGame.Launch(level, setup);
        game.Tap("Shop");
        game.Advance(1);
        return game;
    }
}
