/*
 * Checks the texts, badges and progress icons of the panel, and the timing with which one card
 * gives way to the next. The state to look at is mostly stored before launch: a stored Success
 * opens the panel on the won card, with the next one already waiting beside it. By the time
 * OpenChallenges returns the panel has been open for 0.5 s, so the timed tests count on from
 * there. Icons and Badges turn sprite states into words that the assertions compare.
 */
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Meta.ChallengeMediator;
using static Skyvolley.Game.Tests.Challenging;

namespace Skyvolley.Game.Tests;

/// <summary>What the challenge panel and its pouch say, and when they move on.</summary>
public sealed class ChallengeScreenTests
{
    [Theory]
    [InlineData(
        1, 1000, "CHALLENGE 1", "1000 Arrows", "Reach the target with at least 1000 arrows", "REWARD: <sprite=0> 1500",
        "now next next next next")]
    [InlineData(
        3, 4999, "CHALLENGE 3", "Moving Gates", "Time your way through the swinging gates", "REWARD: <sprite=0> 7500",
        "done done now next next")]
    public void The_panel_names_the_challenge_its_fee_its_reward_and_its_place(
        int challenge, int coins, string title, string name, string summary, string reward, string icons)
    {
        using var game = Before(challenge, coins: coins);
        game.OpenChallenges();

        var view = game.Find<ChallengeMainView>();
        var card = game.Find<ChallengeFrameView>().SelectedFrame!;
        Assert.Equal((title, name), (view.Title.Text, view.ChallengeName.Text));
        Assert.Equal((summary, reward), (card.TxtTitle.Text, card.TxtReward.Text));
        Assert.Equal(icons, Icons(game));

        var fee = ChallengesConfig.BuiltIn().Levels[challenge - 1].Fee;
        var unlock = view.UnlockButton.Object.Get<ButtonCheckMoney>()!;
        // A balance equal to the fee is enough: 1000 against 1000 turns SpriteColor on, 4999
        // against 5000 SpriteBW. The label is then read from the matching one of the two texts.
        var affordable = coins >= fee;
        Assert.Equal((affordable, !affordable), (unlock.SpriteColor.ActiveSelf, unlock.SpriteBW.ActiveSelf));
        Assert.Equal($"UNLOCK \n <sprite=0> {fee}", (affordable ? unlock.TxtColor : unlock.TxtBW).Text);
    }

    [Fact]
    public void A_won_challenge_pays_its_pouch_then_reopens_the_panel_on_the_next_challenge()
    {
        using var game = Before(challenge: 1);
        game.OpenChallenges();
        game.PayAndEnter();
        game.Run(ChallengeAPI.SucceedChallenge);
        game.AdvanceUntil(() => game.CanTap("ClaimReward"));
        Assert.Equal("<sprite=0> 1500", game.Find<ChallengeRewardView>().TxtClaimButton.Text);

        // From the claim: the coins come 0.3 s later, the panel 2.5 s later, and the pouch leaves at 3 s.
        game.Tap("ClaimReward");
        var paid = Purse - 1000 + 1500;
        List<(int, bool)> seen = [];
        // The samples fall at 0.25, 0.35, 2.40 and 2.50 s after the claim, on either side of the
        // payment and up to the opening of the panel.
        foreach (var seconds in new[] { 0.25, 0.1, 2.05, 0.1 })
        {
            game.Advance(seconds);
            seen.Add((game.Coins, game.Run(() => IsPanelOpen)));
        }

        Assert.Equal([(Purse - 1000, false), (paid, false), (paid, false), (paid, true)], seen);
        // The icons already stand on challenge 2 while the title still names challenge 1, as they
        // do not wait for the slide.
        Assert.Equal("done now next next next", Icons(game));

        // It opens on the won card, which slides away for the next one.
        var view = game.Find<ChallengeMainView>();
        Assert.Equal("CHALLENGE 1", view.Title.Text);
        // The main view turns 1.55 s after the panel opens, so 1.6 s takes it just past that
        // point.
        game.Advance(1.6);
        Assert.Equal(("CHALLENGE 2", true), (view.Title.Text, view.SkipTimeButton.Object.ActiveSelf));

        // Forced through the hub, the win has no run whose arrows and enemies it could report.
        const string challenge = "level_name=Challenge_1000 Arrows_C challenge_type=min-arrows challenge_index=1";
        Assert.Equal(
            [
                "challenge_tapped", $"challenge_level_unlocked {challenge}",
                $"challenge_started {challenge} arrows_at_beginning=1",
                $"challenge_completed {challenge} arrows=0 enemies=0", $"challenge_coin_claimed {challenge} reward=1500",
            ],
            game.Reported().Where(line => line.Contains("challenge", StringComparison.Ordinal)));
    }

    /// <summary>In every frame of the slide, the heading in sight is the one of the card that is mostly in view.</summary>
    [Fact]
    public void While_the_cards_slide_the_heading_names_only_the_card_in_view()
    {
        using var game = Before(challenge: 2, new() { Stored = { ["ChallengeState"] = (int)ChallengeState.Success } });
        game.OpenChallenges();
        var (view, frames) = (game.Find<ChallengeMainView>(), game.Find<ChallengeFrameView>());
        var won = frames.SelectedFrame!.TxtTitle.Text;
        // The won heading is copied before the slide, because the same two text fields go on to
        // show the next challenge.
        var wonHeading = (view.Title.Text, view.ChallengeName.Text);
        var wrong = new List<string>();
        for (var frame = 0; frame < 150; frame++, game.Step())
        {
            // One Run reads all the values, so that they belong to the same frame. The card in
            // view is the one whose X is nearest to 0, where a card rests.
            var (inView, heading, shown) = game.Run(() => (
                World.FindAll<ChallengeInfoFrame>().MinBy(card => Math.Abs(card.Pane.X))!.TxtTitle.Text,
                (view.Title.Text, view.ChallengeName.Text),
                Math.Max(view.Title.Pane.Opacity, view.ChallengeName.Pane.Opacity)));
            // At an opacity of 0.05 or less the heading counts as out of sight and may change
            // freely. Above that both comparisons must agree: the won heading over the next card
            // gives true against false and is noted.
            if (shown > 0.05f && (heading == wonHeading) != (inView == won))
                wrong.Add($"{frame}: {heading} over \"{inView}\"");
        }

        Assert.Empty(wrong);
        // A heading that stayed faded out would also leave the list empty, so the end is checked
        // as well: the text has changed and is fully opaque.
        Assert.NotEqual(wonHeading, (view.Title.Text, view.ChallengeName.Text));
        Assert.Equal(1f, game.Run(() => view.ChallengeName.Pane.Opacity));
    }

    [Fact]
    public void The_next_challenge_waits_its_cool_down_once_the_card_has_slid_in()
    {
        using var game = Before(challenge: 2, new() { Stored = { ["ChallengeState"] = (int)ChallengeState.Success } });
        game.OpenChallenges();
        var view = game.Find<ChallengeMainView>();
        Assert.False(view.SkipTimeButton.Object.ActiveSelf);

        // The panel opened 0.5 s ago; the main view turns to the cool-down 1.55 s after it opened.
        game.Advance(1.0);
        // 0.5 + 1.0 = 1.5 s falls just short of the 1.55 s, and the next 0.1 s goes just beyond
        // it.
        Assert.False(view.SkipTimeButton.Object.ActiveSelf);
        game.Advance(0.1);
        Assert.True(view.SkipTimeButton.Object.ActiveSelf);
        Assert.Equal(("CHALLENGE 3", "01:59:59"), (view.Title.Text, game.TimeLeft));
    }

    /// <summary>
    /// A null for the next card means that the panel holds a single card, as it does in the states
    /// other than Success. A ready card wears no badge, which reads as an empty string.
    /// </summary>
    [Theory]
    [InlineData(ChallengeState.Ready, "", null)]
    [InlineData(ChallengeState.Timer, "timer", null)]
    [InlineData(ChallengeState.Failed, "failed timer", null)]
    [InlineData(ChallengeState.Success, "won", "chains timer")]
    public void A_card_wears_the_badge_of_its_state_and_the_next_card_comes_in_chained(
        ChallengeState state, string card, string? next)
    {
        using var game = Before(challenge: 2, new() { Stored = { ["ChallengeState"] = (int)state } });
        game.OpenChallenges();

        var cards = game.Find<ChallengeFrameView>().ParentInfoFrame.Object.Children
            .Select(child => child.Get<ChallengeInfoFrame>()!).ToList();
        Assert.Equal(next is null ? [card] : [card, next], cards.Select(Badges));
    }

    [Fact]
    public void After_a_win_the_card_leaves_to_the_left_by_the_card_area_and_the_next_comes_in_from_the_right()
    {
        using var game = Before(challenge: 2, new() { Stored = { ["ChallengeState"] = (int)ChallengeState.Success } });
        game.OpenChallenges();
        var view = game.Find<ChallengeFrameView>();
        var (won, width) = (view.SelectedFrame!, view.ParentInfoFrame.Size.X);
        // The next card is the last child and waits one width of the card area to the right,
        // outside the view.
        var next = view.ParentInfoFrame.Object.Children.Select(child => child.Get<ChallengeInfoFrame>()!).Last();

        // The panel opened 0.5 s ago; the cards set off 1.3 s after it opened and take 0.5 s.
        game.Advance(0.7);
        // The three looks fall at 1.2, 1.55 and 1.85 s after the opening: before the slide, which
        // lasts from 1.3 to 1.8 s, halfway through it and after it.
        Assert.Equal((0f, width), (won.Pane.X, next.Pane.X));
        game.Advance(0.35);
        Assert.InRange(won.Pane.X, -width, -1f);
        Assert.InRange(next.Pane.X, 1f, width - 1f);
        // Both cards move in step, so the gap between them stays one full width and they neither
        // overlap nor drift apart.
        Assert.Equal(width, next.Pane.X - won.Pane.X, tolerance: 0.01);
        game.Advance(0.3);
        Assert.Equal((0f, true), (next.Pane.X, won.Object.IsDestroyed));
        Assert.Same(next, view.SelectedFrame);
    }

    /// <summary>
    /// An icon gets a word only if its tick, its two backgrounds and the alpha of its outline all
    /// fit. Another mix is printed raw, so that a failed assertion shows it.
    /// </summary>
    private static string Icons(TestGame game) => string.Join(' ', game.Find<ChallengeMediator>().ProgressIcons.Select(
        icon => (icon.TickSprite.ActiveSelf, icon.WhiteBackground.ActiveSelf, icon.BrownBackground.ActiveSelf,
                icon.OutlineBackground.Color.A) switch
        {
            (true, false, false, 0f) => "done",
            (false, true, false, 1f) => "now",
            (false, false, true, 0f) => "next",
            var other => $"{other}",
        }));

    /// <summary>
    /// The words follow the order of this array and not the order in which the badges came on, so
    /// expected strings must keep it, as in "failed timer".
    /// </summary>
    private static string Badges(ChallengeInfoFrame card) => string.Join(' ', new[]
    {
        (card.BadgeSuccess.Object.ActiveSelf, "won"), (card.BadgeFail.Object.ActiveSelf, "failed"),
        (card.Chains.ActiveSelf, "chains"), (card.TimerController.Object.ActiveSelf, "timer"),
    }.Where(badge => badge.Item1).Select(badge => badge.Item2));
}
