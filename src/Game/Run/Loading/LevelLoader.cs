using System.Globalization;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>
/// The regular progression: loads the level that the stored number stands for, starts its run, and answers the run's
/// requests for the next level or a restart. It lives as long as the app.
/// </summary>
public sealed class LevelLoader : Component
{
    private LevelList? levelsToUse;

    /// <summary>With <see cref="CurrentLevel"/>, just before the level is built.</summary>
    public event Action<int>? OnLevelLoading;

    /// <summary>
    /// With <see cref="RawLevel"/>, once the level is built and its run is waiting for the first touch.
    /// </summary>
    public event Action<int, Gameplay, SceneLoader>? OnLevelLoaded;

    /// <summary>The position in the level list of the level to play, counted from 1.</summary>
    public int CurrentLevel => Levels.PositionOf(RawLevel);

    /// <summary>The number that the player sees, which goes on rising when the list repeats.</summary>
    public int RawLevel => StoredLevel.Value;

    private LevelList Levels => levelsToUse ??= ChooseValidLevels();

    public static string CalculatePrefixZeros(int level) => LevelList.PrefixZeros(level);

    public void HandleNextTapped() => LevelScene.Request(this, Advance(), mayFade: true);

    public void RestartLevel()
    {
        levelsToUse = ChooseValidLevels();
        LevelScene.Request(this, Restart(), mayFade: true);
    }

    /// <summary>For a caller that has darkened the screen itself.</summary>
    public void RestartLevelWithoutFadeIn() => LevelScene.Request(this, Restart(), mayFade: false);

    /// <summary>Plays that level and stores its number. A name without a level restarts the current one.</summary>
    /// <param name="levelName">A whole name, such as Level_005_H.</param>
    public void ChangeLevelFromCheatMenu(string levelName) =>
        LevelScene.Request(this, LevelText.Load(levelName) is null ? Restart() : Jump(levelName), mayFade: false);

    public void ReloadDynamicLoader(Action onLoaded) => LevelScene.Request(this, Reload(onLoaded), mayFade: false);

    protected override void OnStart() => LevelScene.Request(this, StartUp(), mayFade: false);

    private static LevelList ChooseValidLevels()
    {
        var configured = new LevelList(RemoteConfigAPI.LEVEL_PROGRESSION, SceneLoader.ContainsLevel);
        return configured.Names.Count > 0
            ? configured
            : new LevelList(LevelProgressionConfig.BuiltIn(), SceneLoader.ContainsLevel);
    }

    private static IEnumerator<Wait> Reload(Action onLoaded)
    {
        yield return LevelScene.Unload();
        yield return Wait.For(LevelScene.Load());
        onLoaded();
    }

    private IEnumerator<Wait> StartUp()
    {
        Log.Info($">> Progression {RemoteConfigAPI.LEVEL_PROGRESSION.Progression}");

        // The last launch may have ended on a win.
        KeptWin.Settle();
        yield return Wait.For(World.LoadScene(SceneIndex.Interface, LoadMode.Additive));
        yield return Wait.For(Reload(LoadCurrentLevel));
    }

    private IEnumerator<Wait> Advance()
    {
        // The run's other listeners finish before its scene goes.
        yield return Wait.EndOfFrame;
        StoredLevel.Advance();
        yield return Wait.For(Reload(LoadCurrentLevel));
    }

    private IEnumerator<Wait> Restart()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.For(Reload(LoadCurrentLevel));
    }

    private IEnumerator<Wait> Jump(string levelName)
    {
        levelsToUse = ChooseValidLevels();
        UI.levelCheatMenuToLoad = levelName;
        if (int.TryParse(levelName.Split('_').ElementAtOrDefault(1), CultureInfo.InvariantCulture, out var number))
            StoredLevel.Value = number;

        yield return Wait.For(Reload(() =>
        {
            var gameplay = Build(UI.levelCheatMenuToLoad);
            UI.blackScreenFade.HideBlackScreen(() =>
            {
                if (gameplay.IsAlive())
                    StartRun(gameplay);
            });
        }));
    }

    private void LoadCurrentLevel()
    {
        OnLevelLoading.Raise(CurrentLevel);
        var name = LevelText.RegularPrefix + Levels.Names[CurrentLevel - 1];
        Log.Info($">>> Loading {name}");
        StartRun(Build(name));
        if (LevelScene.NeedsFadeOut)
            UI.blackScreenFade.HideBlackScreen();
    }

    private Gameplay Build(string levelName)
    {
        LevelScene.Builder.LoadLevel(levelName);
        World.Find<LevelBarView>(includeInactive: true)?.SetRegularLevel(RawLevel);

        var gameplay = LevelScene.Gameplay;
        AddListeners(gameplay);
        return gameplay;
    }

    private void AddListeners(Gameplay gameplay)
    {
        gameplay.OnNextLevelRequested += _ => HandleNextTapped();
        gameplay.OnRestartLevelRequested += RestartLevel;
    }

    private void StartRun(Gameplay gameplay)
    {
        gameplay.StartGameplay();
        OnLevelLoaded.Raise(RawLevel, gameplay, LevelScene.Builder);
    }
}
