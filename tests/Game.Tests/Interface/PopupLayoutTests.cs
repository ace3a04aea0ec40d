/*
 * Measures the empty space inside two popups whose parts come and go. Each test brings a popup
 * into a state that leaves some part out, collects the panes that are visible by name, and turns
 * them into vertical spans. LargestGap then finds the tallest uncovered stretch, which must stay
 * within WidestGap.
 */
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Meta.ChallengeMediator;
using static Skyvolley.Game.Tests.Challenging;

namespace Skyvolley.Game.Tests;

/// <summary>A popup closes up around what it leaves out, so that no empty space stands where a part would be.</summary>
public sealed class PopupLayoutTests
{
    /// <summary>More than this between two parts of a popup reads as something missing.</summary>
    private const float WidestGap = 200f;

    [Theory]
    [InlineData("no gift box", 0)]
    [InlineData("filling", 5)]
    [InlineData("after the gift", 5)]
    public void The_win_popups_offers_stand_under_the_trophy_with_or_without_the_gift_bar(string when, int frequency)
    {
        var setup = new GameSetup { Remote = { ["GiftBoxFrequency"] = frequency } };
        // A stored 80 percent lets this win complete the gift, so the gift popup comes first and
        // its video must be watched before the win popup's offers can be tapped.
        if (when == "after the gift")
            setup.Stored["GiftBoxLastPercent"] = 80;
        using var game = TestGame.Launch(new LevelSketch(12f), setup);
        game.PlayToWinPopup();
        if (when == "after the gift")
            game.WatchVideo("GiftPopup/Claim");
        game.AdvanceUntil(() => game.CanTap("Reject"));

        Assert.Equal(when == "filling", game.TextOf("GiftBar") is not null);
        Assert.InRange(LargestGap(Spans(Visible(game, "Trophy", "GiftSlot", "GiftBar", "Accept", "Reject"))), 0f, WidestGap);
    }

    [Theory]
    [InlineData(ChallengeState.Success, 0.5, "")]
    [InlineData(ChallengeState.Success, 2, "SkipTime")]
    [InlineData(ChallengeState.Ready, 0.5, "Unlock")]
    public void The_challenge_panel_ends_under_its_last_part(ChallengeState state, double seconds, string action)
    {
        using var game = Before(challenge: 2, new() { Stored = { ["ChallengeState"] = (int)state } });
        game.OpenChallenges();
        // The moment matters for a won challenge: after half a second no action is offered yet,
        // and after two seconds SkipTime is there. The panel must fit its parts at both times.
        game.Advance(seconds);

        var parts = Visible(game, "Cards", "Steps", "Unlock", "Play", "Replay", "SkipTime");
        Assert.Equal(action, string.Join(" ", parts.Select(part => part.Object.Name).Except(["Cards", "Steps"])));
        var card = game.Find<ChallengeMainView>().Title.Object.Parent!.Parent!.Require<Pane>().ScreenRect;
        var steps = parts.Single(part => part.Object.Name == "Steps").ScreenPosition.Y;
        // Picks the card's edge on the side of the steps, whichever way the screen's Y axis runs.
        // With a card from 100 to 900 and steps at 250, the distances are 150 and 650, so the edge
        // is 100. It joins the spans below with no height of its own, so the space beneath the
        // last part counts as a gap too.
        var edge = Math.Abs(card.Min.Y - steps) < Math.Abs(card.Max.Y - steps) ? card.Min.Y : card.Max.Y;
        Assert.InRange(LargestGap([.. Spans(parts), (edge, edge)]), 0f, WidestGap);
    }

    private static List<Pane> Visible(TestGame game, params string[] names) =>
        game.FindAll<Pane>().FindAll(pane => names.Contains(pane.Object.Name) && pane.IsVisible);

    private static List<(float From, float To)> Spans(List<Pane> parts) =>
        [.. parts.Select(part => (part.ScreenRect.Min.Y, part.ScreenRect.Max.Y))];

    /// <summary>The tallest stretch, from top to bottom, that none of the spans covers.</summary>
    private static float LargestGap(List<(float From, float To)> spans)
    {
        spans.Sort();
        var gap = 0f;
        // Compares with the furthest end so far, not just the previous span, since one part may
        // enclose another. For (0, 100), (10, 20) and (150, 200) the gap is 150 - 100 = 50, not
        // 130. Overlaps come out negative and leave the gap at 0.
        for (var i = 1; i < spans.Count; i++)
            gap = Math.Max(gap, spans[i].From - spans[..i].Max(span => span.To));
        return gap;
    }
}
