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

    /// <param name="config">The challenge to play.</param>
    /// <param name="challengeData">How it is shown.</param>
    /// <param name="onSuccess">Once the arrows have landed on the target of a won challenge.</param>
    /// <param name="onFail">When the run is lost, before its popup.</param>
    /// <param name="onNoThanks">When the lose popup is declined.</param>
    /// <param name="onGoalMet">In the frame in which the swarm crosses the finish line with the goal met.</param>
    public void LoadChallenge(
        ChallengeLevelConfig config,
        ChallengeData challengeData,
        Action onSuccess,
        Action onFail,
        Action onNoThanks,
        Action? onGoalMet = null) =>
        LoadChallengeLevel(
            config, challengeData, new Callbacks(onSuccess, onFail, onNoThanks, onGoalMet), mayFade: true);

    public void RestartLevel(ChallengeLevelConfig config, ChallengeData challengeData) =>
        LoadChallengeLevel(config, challengeData, callbacks, mayFade: true);

    public void RestartLevelWithoutFade(ChallengeLevelConfig config, ChallengeData challengeData) =>
        LoadChallengeLevel(config, challengeData, callbacks, mayFade: false);

    public void LoadChallengeLevelWithoutFade(Action onSuccess, Action onFail, Action onNoThanks) =>
        LoadChallengeLevel(config, challengeData, new Callbacks(onSuccess, onFail, onNoThanks, null), mayFade: false);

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
        OnLevelLoading.Raise(config);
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
        gameplay.StartChallenge(config, Succeed, callbacks.OnFail, callbacks.OnNoThanks, Replay, callbacks.OnGoalMet);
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

    private sealed record Callbacks(Action OnSuccess, Action OnFail, Action OnNoThanks, Action? OnGoalMet);
}
