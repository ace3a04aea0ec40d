using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

public sealed class GiftBoxTests
{
    private const string Percent = "GiftBoxLastPercent";

    [Theory]
    [InlineData(5, 20, "40%")]
    [InlineData(3, 66, "99%")]
    [InlineData(8, 0, "12%")]
    [InlineData(0, 20, null)]
    [InlineData(-2, 20, null)]
    public void A_win_fills_the_bar_by_a_rounded_step(int frequency, int before, string? shown)
    {
        using var game =
            Won(new GameSetup { Remote = { ["GiftBoxFrequency"] = frequency }, Stored = { [Percent] = before } });

        game.Advance(3.5);

        Assert.Equal((shown, true), (game.TextOf("GiftBar"), game.CanTap("Reject")));
    }

    [Theory]
    [InlineData(0, ItemType.ARROW)]
    [InlineData(1, ItemType.ENEMY)]
    public void A_full_box_gives_the_kind_whose_turn_it_is_for_a_whole_video(int lastWasArrow, ItemType kind)
    {
        using var game = Won(new GameSetup { Stored = { [Percent] = 80, ["GiftBoxArrowTurn"] = lastWasArrow } });
        ShopItem? gift = null;
        GiftBoxMediator.OnGiftClaimed += item => gift = item;

        game.WatchVideo("GiftPopup/Claim", toTheEnd: false);
        Assert.Null(gift);
        game.WatchVideo("GiftPopup/Claim");
        game.LeaveBy("Reject");

        Assert.Equal((kind, true, gift!.keyName),
            (gift.itemType, gift.IsUnlocked, ShopDataManager.GetSelectedKeynameByItemType(kind)));
        Assert.Equal((0, 1 - lastWasArrow), (Settings.GetInt(Percent), Settings.GetInt("GiftBoxArrowTurn")));
        Assert.Equal((int)gift.enemyType, Settings.GetInt("selectedByShop"));
    }

    [Fact]
    public void The_gift_can_be_turned_down_only_once_that_choice_is_seen()
    {
        using var game = Won(new GameSetup { Stored = { [Percent] = 80 } });
        game.AdvanceUntil(() => game.CanTap("GiftPopup/Claim"));

        Assert.InRange(game.AdvanceUntil(() => game.CanTap("GiftPopup/Decline")), 5, 5.6);
        game.Tap("GiftPopup/Decline");
        game.AdvanceUntil(() => game.CanTap("Reject"));
        Assert.Null(game.TextOf("GiftBar"));
        game.LeaveBy("Reject");

        Assert.Equal((2, "Arrow"), (game.Level, ShopDataManager.ArrowSelectedKeyname));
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
        using var game = Won(new GameSetup { Remote = { ["DelayNoThanks"] = 30 }, Stored = { [Percent] = 80 } });

        game.WatchVideo("GiftPopup/Claim");
        game.Advance(1);

        Assert.True(game.CanTap("Reject"));
    }

    private static TestGame Won(GameSetup setup)
    {
        var game = TestGame.Launch(new LevelSketch(12f), setup);
        game.PlayToWinPopup();
        return game;
    }
}
