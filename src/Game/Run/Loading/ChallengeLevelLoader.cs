using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>
/// Loads a challenge in place of the regular level, whose stored number it leaves alone. It lives as long as the app,
/// and keeps the last challenge and its callbacks for a replay.
/// </summary>
public sealed class ChallengeLevelLoader : Component
{
    private const float SecondsBeforeFadeOut = 0.2f;

    private ChallengeLevelConfig config = null!;
    private ChallengeData challengeData = null!;
    private Callbacks callbacks = null!;

    /// <summary>Between the old level scene and the new one.</summary>
    public event Action<ChallengeLevelConfig>? OnLevelLoading;

    private static int ChallengeStep => Settings.GetInt(PlayerPrefsConstants.ChallengeCurrent, 1);

    private DeathCounter? KillCounter =>
        config.ChallengeType == ChallengeType.KillEnemies ? World.Find<DeathCounter>(includeInactive: true) : null;

    public void LoadChallenge(
        ChallengeLevelConfig config, ChallengeData challengeData, Action onSuccess, Action onFail, Action onNoThanks) =>
        LoadChallengeLevel(config, challengeData, new Callbacks(onSuccess, onFail, onNoThanks), mayFade: true);

    public void RestartLevel(ChallengeLevelConfig config, ChallengeData challengeData) =>
        LoadChallengeLevel(config, challengeData, callbacks, mayFade: true);

    public void RestartLevelWithoutFade(ChallengeLevelConfig config, ChallengeData challengeData) =>
        LoadChallengeLevel(config, challengeData, callbacks, mayFade: false);

    public void LoadChallengeLevelWithoutFade(Action onSuccess, Action onFail, Action onNoThanks) =>
        LoadChallengeLevel(config, challengeData, new Callbacks(onSuccess, onFail, onNoThanks), mayFade: false);

    private void LoadChallengeLevel(
        ChallengeLevelConfig config, ChallengeData challengeData, Callbacks callbacks, bool mayFade)
    {
        // A request that is ignored must not change the challenge whose load is under way.
        if (LevelScene.IsLoading)
            return;

        (this.config, this.challengeData, this.callbacks) = (config, challengeData, callbacks);
        LevelScene.Request(this, Load(), mayFade);
    }

    private IEnumerator<Wait> Load()
    {
        yield return LevelScene.Unload();
        OnLevelLoading?.Invoke(config);
        yield return Wait.For(LevelScene.Load());
        yield return Wait.Frame;
        if (!LevelScene.Builder.LoadLevel(config.Level))
        {
            // The player has not failed. The way back is taken once this load has ended.
            ChallengeProgress.State = ChallengeMediator.ChallengeState.Ready;
            AfterRealTime(0f, World.Require<LevelLoader>().RestartLevelWithoutFadeIn);
            yield break;
        }

        if (LevelScene.NeedsFadeOut)
            AfterRealTime(SecondsBeforeFadeOut, () => UI.blackScreenFade.HideBlackScreen(() => { }));
        var gameplay = LevelScene.Gameplay;
        DressInterface(gameplay);
        gameplay.StartChallenge(config, Succeed, callbacks.OnFail, callbacks.OnNoThanks, Replay);
    }

    private void DressInterface(Gameplay gameplay)
    {
        KillCounter?.Initialize(config.Target);
        World.Find<LevelBarView>(includeInactive: true)?.SetChallengeLevel(ChallengeStep);
        World.Find<ChallengeTitleBanner>(includeInactive: true)?.Render(challengeData.SummaryFor(config), gameplay);
        World.Find<NewMainUISelector>(includeInactive: true)?.DisableTutorial();
        MainMenuHider.Instance?.HideShopButton();
        MainMenuHider.Instance?.HideEventMainElements();
    }

    private void Succeed()
    {
        KillCounter?.Hide();
        MainMenuHider.Instance?.ShowCoinCounter();
        callbacks.OnSuccess();
    }

    private void Replay()
    {
        Tracker.TrackChallengeStarted(config.Level, config.Type, ChallengeStep, 1);
        RestartLevel(config, challengeData);
    }

    private sealed record Callbacks(Action OnSuccess, Action OnFail, Action OnNoThanks);
}
