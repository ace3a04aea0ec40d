/*
 * Photographs the challenges by pressing the game's own buttons, from the locked popup through
 * lost and won runs to the last reward. Launch puts the wanted challenge and coins into the stored
 * values, Start goes on from there into the run, and TapAndWait gives a screen time to settle or
 * animate before its picture. Each shot opens and disposes of its own games, so none relies on
 * what another has left behind.
 */
using Skyvolley.Game.Services;
using Skyvolley.Headless;

namespace Skyvolley.Playtest;

/// <summary>The challenges from the locked button to the crown.</summary>
internal sealed class ChallengeShots() : ShotGroup("challenges")
{
    /// <summary>
    /// Shots that need the challenges open launch one level above this, at 7; the locked one
    /// launches at 2.
    /// </summary>
    private const int UnlockLevel = 6;

    public override IEnumerable<Shot> Shots =>
    [
        new("locked", snap =>
        {
            using var game = Launch(level: 2, challenge: 1, coins: 0);
            snap(game, "button");
            TapAndWait(game, "Challenges", 0.6);
            snap(game, "popup");
        }),
        new("cards", snap =>
        {
            for (var challenge = 1; challenge <= 5; challenge++)
            {
                // The challenge is a stored value given at launch, so each card needs a new game;
                // the last one is disposed of first.
                using var game = Launch(UnlockLevel + 1, challenge, coins: 4000);
                TapAndWait(game, "Challenges", 1.0);
                snap(game, $"{challenge}");
            }
        }),
        new("lost", snap =>
        {
            using var game = Start(challenge: 2, newLayout: true);
            snap(game, "goal");
            new Autopilot(game, PlayStyle.Badly).Play();
            TapAndWait(game, "NoThanks", 2.5);
            snap(game, "failed");
            game.LeaveBy("Close");
            snap(game, "menu");
            TapAndWait(game, "Challenges", 1.2);
            snap(game, "waiting");
        }),
        new("won", snap =>
        {
            using var game = Start(challenge: 1, newLayout: false);
            snap(game, "goal");
            new Autopilot(game).Play();
            game.Advance(1.0);
            snap(game, "pouch");
            TapAndWait(game, "ClaimReward", 1.0);
            snap(game, "coins");
            // The waits add up: these pictures come 2.6, 3.3 and 5.3 seconds after the one of the
            // coins.
            foreach (var (seconds, name) in new[] { (2.6, "stamp"), (0.7, "chains"), (2.0, "next") })
            {
                game.Advance(seconds);
                snap(game, name);
            }
        }),
        new("target", snap =>
        {
            using var game = Start(challenge: 1, newLayout: false);
            var hasArrived = false;
            // Must be subscribed before the pilot plays, as this flag is what PlayUntil stops on.
            // The pictures then run from 0.0 to 1.6 seconds after it.
            game.Gameplay.OnPassedFinishLine += (_, _) => hasArrived = true;
            new Autopilot(game).PlayUntil(() => hasArrived);
            foreach (var step in Enumerable.Range(0, 5))
            {
                snap(game, $"{step * 0.4:0.0}s");
                game.Advance(0.4);
            }
        }),
        new("crown", snap =>
        {
            using var game = Start(challenge: 5, newLayout: false);
            new Autopilot(game).Play();
            TapAndWait(game, "ClaimReward", 3.8);
            snap(game, "last");
            game.Advance(1.5);
            snap(game, "gift");
            game.LeaveBy("ClaimCrown");
            TapAndWait(game, "Challenges", 1.2);
            snap(game, "info");
        }),
    ];

    private static TestGame Launch(int level, int challenge, int coins, bool newLayout = false) =>
        TestGame.Launch(level, new()
        {
            Remote = { ["NewMainUI"] = newLayout, ["Objectives"] = null },
            Stored =
            {
                ["Coins"] = coins,
                [PlayerPrefsConstants.ChallengeCurrent] = challenge,
                [PlayerPrefsConstants.ChallengeState] = 1,
            },
        });

    /// <summary>
    /// Hands over a game already in the challenge's run. The caller owns it and must dispose of it.
    /// </summary>
    private static TestGame Start(int challenge, bool newLayout)
    {
        var game = Launch(UnlockLevel + 1, challenge, coins: 25000, newLayout);
        game.Tap("Challenges");
        game.TapWhenReady("Unlock");
        game.LeaveBy("Play");
        return game;
    }

    /// <summary>
    /// The seconds count from the tap, not from the call, so a control that is slow to be ready
    /// doesn't shorten them.
    /// </summary>
    private static void TapAndWait(TestGame game, string control, double seconds)
    {
        game.TapWhenReady(control);
        game.Advance(seconds);
    }
}
