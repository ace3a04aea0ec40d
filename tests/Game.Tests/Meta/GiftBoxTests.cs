/*
 * Plays a short level to its win popup and checks the gift box shown there: how far a win fills
 * its bar, which skin a full box gives, and what claiming by video or turning it down leaves
 * behind. Won launches the game from a GameSetup, so stored and remote values must be in place
 * before it is called. With 80 percent stored the gift popup comes up, and lower amounts lead to
 * the bar. The results are read back from Settings, the shop's data and the reported events.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;
using Skyvolley.StandIns;

namespace Skyvolley.Game.Tests;

public sealed class GiftBoxTests
{
    private const string Percent = "GiftBoxLastPercent";

    /// <summary>
    /// The step is 100 divided by the frequency, rounded: 3 gives 33, so 66 becomes 99, and 8 gives
    /// 12.5, which is stored as 12. A frequency of zero or less, or a start level beyond the first,
    /// shows no bar and leaves the stored 20 alone.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 20, "40%", 40)]
    [InlineData(3, 1, 66, "99%", 99)]
    [InlineData(8, 1, 0, "12%", 12)]
    [InlineData(0, 1, 20, null, 20)]
    [InlineData(-2, 1, 20, null, 20)]
    [InlineData(5, 2, 20, null, 20)]
    public void A_win_fills_the_bar_by_a_rounded_step_from_its_first_level(
        int frequency, int start, int before, string? shown, int stored)
    {
        using var game = Won(new GameSetup
        {
            Remote = { ["GiftBoxFrequency"] = frequency, ["GiftBoxStartLevel"] = start },
            Stored = { [Percent] = before },
        });

        game.Advance(3.5);

        Assert.Equal((shown, true, stored), (game.TextOf("GiftBar"), game.CanTap("Reject"), Settings.GetInt(Percent)));
    }

    [Theory]
    [InlineData(0, false, ItemType.ARROW)]
    [InlineData(1, false, ItemType.ENEMY)]
    [InlineData(0, true, ItemType.ENEMY)]
    public void A_full_box_gives_the_kind_whose_turn_it_is_for_a_whole_video(
        int lastWasArrow, bool noArrowLeft, ItemType kind)
    {
        // A stored turn of 1 means that the last gift was an arrow, so an enemy is next.
        var setup = new GameSetup { Stored = { [Percent] = 80, ["GiftBoxArrowTurn"] = lastWasArrow } };
        if (noArrowLeft)
        {
            // A 1 under a skin's key marks it as owned, so with no regular arrow left the turn
            // passes to an enemy.
            foreach (var arrow in RegularArrows)
                setup.Stored[arrow] = 1;
        }

        using var game = Won(setup);
        ShopItem? gift = null;
        GiftBoxMediator.OnGiftClaimed += item => gift = item;

        // A video left early gives nothing and leaves the claim button usable for the second try.
        game.WatchVideo("GiftPopup/Claim", toTheEnd: false);
        Assert.Null(gift);
        game.WatchVideo("GiftPopup/Claim");
        Assert.Null(game.TextOf("GiftBar"));
        game.LeaveBy("Reject");

        Assert.Equal((kind, true, gift!.keyName),
            (gift.itemType, gift.IsUnlocked, ShopDataManager.GetSelectedKeynameByItemType(kind)));
        // The bar starts again from 0, and the turn records what was given, not what was due: with
        // no arrow left it stays 0.
        Assert.Equal((0, kind == ItemType.ARROW ? 1 : 0), (Settings.GetInt(Percent), Settings.GetInt("GiftBoxArrowTurn")));
        Assert.Equal((int)gift.enemyType, Settings.GetInt("selectedByShop"));
        // Two videos were started but only the finished one counts as a claim.
        Assert.Equal(1, RoundInfoManager.Instance.GetRoundInfo().giftboxClaimed);
        // The advert's own impression and completion carry the same names as the gift box's.
        Assert.Equal((2, 4, 2, 0), (game.TimesReported("rw_giftbox"), game.TimesReported("rw_giftbox_impression"),
            game.TimesReported("rw_giftbox_completed"), game.TimesReported("rw_giftbox_rejected")));
    }

    [Fact]
    public void The_gift_can_be_turned_down_only_once_that_choice_is_seen()
    {
        using var game = Won(new GameSetup { Stored = { [Percent] = 80 } });
        game.AdvanceUntil(() => game.CanTap("GiftPopup/Claim"));

        // Declining becomes possible 5 to 5.6 seconds after claiming does.
        Assert.InRange(game.AdvanceUntil(() => game.CanTap("GiftPopup/Decline")), 5, 5.6);
        game.Tap("GiftPopup/Decline");
        game.AdvanceUntil(() => game.CanTap("Reject"));
        Assert.Equal(1, game.TimesReported("rw_giftbox_rejected"));
        Assert.Null(game.TextOf("GiftBar"));
        game.LeaveBy("Reject");

        Assert.Equal((2, "Arrow"), (game.Level, ShopDataManager.ArrowSelectedKeyname));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Claiming_switches_off_the_choice_until_the_video_has_told(bool watched)
    {
        var network = new AdvertScript();
        using var game = Won(new GameSetup
        {
            Stored = { [Percent] = 80 },
            Options = options => options with { Adverts = network },
        });
        game.AdvanceUntil(() => AdsAPI.IsRewardedAvailable && game.CanTap("GiftPopup/Decline"));
        // The place is kept because the button cannot be found as tappable once Claim has been
        // pressed.
        var decline = game.PlaceOf("GiftPopup/Decline");

        // The video takes a moment to come up, in which the choice is still on screen.
        network.Delay = TimeSpan.FromSeconds(0.5);
        game.Tap("GiftPopup/Claim");
        game.Tap(decline);
        Assert.False(game.CanTap("GiftPopup/Decline") || game.CanTap("GiftPopup/Claim"));
        game.TapWhenReady(watched ? "CollectReward" : "CloseAdvert");
        game.Advance(1);

        // The advert's own completion carries the gift box's name too.
        Assert.Equal((0, watched ? 2 : 0), (game.TimesReported("rw_giftbox_rejected"),
            game.TimesReported("rw_giftbox_completed")));
        // An abandoned video brings both choices back, while a finished one leads on to the win
        // popup.
        Assert.Equal((!watched, !watched, watched), (game.CanTap("GiftPopup/Claim"),
            game.CanTap("GiftPopup/Decline"), game.CanTap("Reject")));
    }

    [Fact]
    public void A_gift_without_a_model_gives_the_win_popup_back()
    {
        using var game = Won(new GameSetup { Stored = { [Percent] = 80 } });

        game.Find<ArrowsModelChanger>().Destroy();
        game.LeaveBy("Reject");

        Assert.Equal(2, game.Level);
    }

    [Fact]
    public void The_win_popup_comes_back_with_no_dead_button_however_long_its_own_delay()
    {
        // The 30 second delay must not apply after a gift, so Reject has to work one second after
        // the video.
        using var game = Won(new GameSetup { Remote = { ["DelayNoThanks"] = 30 }, Stored = { [Percent] = 80 } });

        game.WatchVideo("GiftPopup/Claim");
        game.Advance(1);

        Assert.True(game.CanTap("Reject"));
    }

    private static IEnumerable<string> RegularArrows =>
        ShopCatalogue.Config.tabs.Single(tab => tab.tabCategory == TabCategory.REGULAR).arrowsData.items
            .Select(item => item.keyName);

    private static TestGame Won(GameSetup setup)
    {
        var game = TestGame.Launch(new LevelSketch(12f), setup);
        game.PlayToWinPopup();
        return game;
    }
}
