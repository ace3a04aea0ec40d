/*
 * Checks which levels and totals of rewarded videos have an attribution token, and that a named
 * setting replaces just its own.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class AttributionTokensTests
{
    [Fact]
    public void Only_the_milestones_have_tokens_and_a_setting_takes_the_place_of_the_built_in_one()
    {
        // A reader that finds no setting leaves the built-in tokens.
        var builtIn = new AttributionTokens(_ => null);
        var set = new AttributionTokens(name => name is "TokenLevel20" or "TokenRewarded30" ? "abc123" : null);

        // Scanning every level from 0 to 200 also exposes a token on a level between milestones.
        Assert.Equal(
            ["10 lvl010", "20 lvl020", "30 lvl030", "40 lvl040", "50 lvl050", "100 lvl100", "150 lvl150"],
            Enumerable.Range(0, 201).Where(level => builtIn.ForLevel(level) is not null)
                .Select(level => $"{level} {builtIn.ForLevel(level)}"));
        Assert.Equal(
            ["5 rwd005", "10 rwd010", "20 rwd020", "30 rwd030", "50 rwd050"],
            Enumerable.Range(0, 101).Where(total => builtIn.ForRewardedTotal(total) is not null)
                .Select(total => $"{total} {builtIn.ForRewardedTotal(total)}"));
        // Level 30 and total 20 keep theirs: a setting for one kind leaves the same number of the
        // other alone.
        Assert.Equal(("abc123", "lvl030", "abc123", "rwd020"),
            (set.ForLevel(20), set.ForLevel(30), set.ForRewardedTotal(30), set.ForRewardedTotal(20)));
    }
}
