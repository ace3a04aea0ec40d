using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The seasonal event.</summary>
public sealed class SpecialEventConfig
{
    public bool IsEnabled;

    /// <summary>A date, day first. One that cannot be read counts as past.</summary>
    public string ValidUntil = "";

    public int RewardedVideosToUnlock;
    public int CollectMultiplier;

    /// <summary>The popup opens by itself once a day with 1, once a launch with 2, and otherwise never.</summary>
    public int ForceOpenMode;

    public int RewardEarnedWithVideo;

    /// <summary>A <see cref="GameEnvironmentType"/>.</summary>
    public int ForcedEnvironment;

    public bool ToggleLandingCategory;

    public bool IsActive => IsEnabled && RemainingTime > TimeSpan.Zero;

    public TimeSpan RemainingTime => RecordText.ToDate(ValidUntil) - Time.LocalNow ?? TimeSpan.Zero;

    public static SpecialEventConfig BuiltIn() => new()
    {
        IsEnabled = true,
        ValidUntil = "01/01/2022",
        CollectMultiplier = 10,
        ForceOpenMode = 1,
        RewardEarnedWithVideo = 100,
        ForcedEnvironment = (int)GameEnvironmentType.Christmas,
        ToggleLandingCategory = true,
    };
}
