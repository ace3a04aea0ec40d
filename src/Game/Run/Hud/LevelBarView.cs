using static System.FormattableString;

namespace Skyvolley.Game.Run;

/// <summary>Names the level that is being played.</summary>
public sealed class LevelBarView : Component
{
    public required Label Label { get; init; }

    public void SetRegularLevel(int level) => Label.Text = Invariant($"Level {level}");

    public void SetChallengeLevel(int step) => Label.Text = Invariant($"Challenge {step}");

    /// <summary>Skips the level, which is why no control is bound to it.</summary>
    public void HandleTapped() => World.RequireByTag(Tags.LevelLoader).Require<LevelLoader>().HandleNextTapped();
}
