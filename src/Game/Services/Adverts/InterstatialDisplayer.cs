/*
 * Hooks each level's Gameplay as it loads and turns the end of its run into a call to
 * AdsAPI.ShowInterstitial, which decides for itself whether one may appear.
 */
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Services;

/// <summary>Asks for an interstitial after every run: as its popup appears, or when the player leaves it.</summary>
public sealed class InterstatialDisplayer : Component
{
    private const float SecondsAfterRun = 1f;

    public required LevelLoader LevelLoader { get; init; }

    protected override void OnCreate() => LevelLoader.OnLevelLoaded += (_, gameplay, _) => Follow(gameplay);

    private void Follow(Gameplay gameplay)
    {
        // Read once for each loaded level, so a later change leaves that level's hooks as they
        // are.
        if (RemoteConfigAPI.SHOW_INTERSTITIALS_BEFORE_LEVEL_END_POPUP)
        {
            gameplay.OnLevelFinished += ShowSoon;
            gameplay.OnLevelFailed += (_, _) => ShowSoon();
        }
        else
        {
            gameplay.OnNextLevelRequested += _ => AdsAPI.ShowInterstitial();
            gameplay.OnRestartLevelRequested += AdsAPI.ShowInterstitial;
        }
    }

    private void ShowSoon() => AfterRealTime(SecondsAfterRun, AdsAPI.ShowInterstitial);
}
