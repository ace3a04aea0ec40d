using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>What is stored about the seasonal event.</summary>
public static class SpecialEventProgress
{
    private const int OncePerDay = 1;
    private const int OncePerLaunch = 2;
    private const int NoEnvironment = (int)GameEnvironmentType.Undefined;
    private const int SeasonalEnvironment = (int)GameEnvironmentType.Christmas;

    /// <summary>The videos watched for it. Never reset, not even by a later event.</summary>
    public static int ClaimCount
    {
        get => Settings.GetInt(PlayerPrefsConstants.SpecialEventClaimAmount);
        set => Settings.SetInt(PlayerPrefsConstants.SpecialEventClaimAmount, value);
    }

    public static bool EnoughVideosWatched => ClaimCount >= Config.RewardedVideosToUnlock;

    /// <summary>Until the player has chosen, the event chooses.</summary>
    public static bool IsSpecialEventGameEnvironmentSelected
    {
        get => ForcedEnvironment(Config.IsActive ? Config.ForcedEnvironment : NoEnvironment) > 0;
        set => Settings.SetInt(PlayerPrefsConstants.ForcedGameEnvironment, value ? SeasonalEnvironment : NoEnvironment);
    }

    private static SpecialEventConfig Config => RemoteConfigAPI.SPECIAL_EVENT;

    /// <summary>Lets the regular environments return after the event.</summary>
    public static void ReleaseEnvironment()
    {
        if (ForcedEnvironment(NoEnvironment) == SeasonalEnvironment)
            IsSpecialEventGameEnvironmentSelected = false;
    }

    /// <summary>Whether the popup may open by itself now. A launch's one turn is used up by the asking.</summary>
    public static bool TakeTurnToOpen()
    {
        switch (Config.ForceOpenMode)
        {
            case OncePerDay:
                return DateLogger.ParseEventLastShown().Date != Time.LocalNow.Date;
            case OncePerLaunch when Settings.GetInt(PlayerPrefsConstants.EventSessionStart, 1) == 1:
                Settings.SetInt(PlayerPrefsConstants.EventSessionStart, 0);
                return true;
            default:
                return false;
        }
    }

    private static int ForcedEnvironment(int fallback) =>
        Settings.GetInt(PlayerPrefsConstants.ForcedGameEnvironment, fallback);
}
