/*
 * Lets testers change the level, coins, upgrades, skins and challenge results from inside the
 * game. Opening the main canvas stops the game clock, and the other canvases take its place one at
 * a time without lifting the pause. A chosen level number is only shown at first; closing the menu
 * stores it and restarts the level. Every way out of the menu has to go through SetPaused, or the
 * game would stay frozen.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The testers' menu. The game stands still while it is open.</summary>
public sealed class CheatMenuManager : Component
{
    private const int HighestLevel = 99;
    private const int LastIndexWithoutUpgrades = 3;

    /// <summary>
    /// The number on the label, stored only when the menu closes with LevelNumberChanged set.
    /// </summary>
    private int levelNumber = 1;
    /// <summary>
    /// Whether this menu is what stopped the clock, which OnDestroy needs to know.
    /// </summary>
    private bool isPausing;

    public static bool MayOpen =>
        App.Current.Host.IsEditor || RemoteConfigAPI.IsDevelopmentBuild || RemoteConfigAPI.CHEATS;

    public required SceneObject CanvasCheat { get; init; }

    public required SceneObject CanvasLevelsCheat { get; init; }

    public required SceneObject CanvasRemoteConfigValues { get; init; }

    public required SceneObject CanvasChangeColorRoad { get; init; }

    public required CheatMenuLevelList LevelList { get; init; }

    public required Label TxtLevelNumber { get; init; }

    /// <summary>What the remote-values panel discards each time it opens.</summary>
    public List<Label> ListTxtRemoteConfig { get; } = [];

    /// <summary>Something has changed that only a restart shows, so closing the menu restarts the level.</summary>
    public bool LevelNumberChanged { get; set; }

    /// <summary>
    /// Searched for at each use, and null when there is no loader, in which case the restart or
    /// level change is skipped.
    /// </summary>
    private static LevelLoader? Loader => World.Find<LevelLoader>();

    /// <summary>A step beyond either end of 1 to <paramref name="highest"/> lands on the other end.</summary>
    public static int Wrap(int value, int highest) => value < 1 ? highest : value > highest ? 1 : value;

    public void OpenMenuCheat()
    {
        if (!MayOpen)
            return;

        CanvasCheat.SetActive(true);
        SetPaused(true);
        // Starts from the stored level, dropping any number left on the label.
        ShowLevelNumber(StoredLevel.Value);
    }

    public void CloseMenuCheat()
    {
        CanvasCheat.SetActive(false);
        SetPaused(false);
        if (!LevelNumberChanged)
            return;

        // The level is stored before the restart, so that the restart can see it.
        StoredLevel.Value = levelNumber;
        LevelNumberChanged = false;
        Loader?.RestartLevel();
    }

    public void AddNewLevelNumber(int value)
    {
        ShowLevelNumber(Wrap(levelNumber + value, HighestLevel));
        LevelNumberChanged = true;
    }

    /// <summary>
    /// Rebuilt at each opening, and given this menu so that the buttons can call ChangeLevel.
    /// </summary>
    public void OpenMenuCheatLevels()
    {
        LevelList.Rebuild(this);
        Swap(CanvasCheat, CanvasLevelsCheat);
    }

    public void CloseMenuCheatLevels() => Swap(CanvasLevelsCheat, CanvasCheat);

    public void ChangeLevel(string levelName, int levelIndex)
    {
        // The index is the button's position in the filtered list of names, not the stored level
        // number. For indexes 0 to 3 the upgrade view is hidden before the level loads.
        if (levelIndex <= LastIndexWithoutUpgrades)
            World.Find<IdleIncrementMediator>()?.ViewHide();
        // The clock must run again before loading, since this way out does not pass through
        // CloseMenuCheat.
        SetPaused(false);
        Loader?.ChangeLevelFromCheatMenu(levelName);
    }

    public void OpenMenuRemoteConfigValues()
    {
        // The labels' objects are destroyed before the list lets go of them.
        ListTxtRemoteConfig.ForEach(text => text.Object.Destroy());
        ListTxtRemoteConfig.Clear();
        Swap(CanvasCheat, CanvasRemoteConfigValues);
    }

    public void CloseMenuRemoteConfigValues() => Swap(CanvasRemoteConfigValues, CanvasCheat);

    public void OpenCanvasChangeColorRoad() => Swap(CanvasCheat, CanvasChangeColorRoad);

    public void CloseCanvasChangeColorRoad() => Swap(CanvasChangeColorRoad, CanvasCheat);

    public void AddCoins(int quantity)
    {
        WalletAPI.Instance.UpdateCoins(WalletUpdateReason.Cheats, quantity, flush: false);
        WalletAPI.Instance.Flush();
    }

    public void ResetUpgradeArrows() => Settings.DeleteKey(PlayerPrefsConstants.ArrowLevel);

    public void ResetUpgradeIncome() => Settings.DeleteKey(PlayerPrefsConstants.IncomeLevel);

    public void ClearAllPlayerPrefs()
    {
        Settings.DeleteAll();
        // Takes away exactly what the wallet still reports, bringing its balance to zero.
        WalletAPI.Instance.UpdateCoins(WalletUpdateReason.Cheats, -WalletAPI.Instance.Coins, flush: true);
        StartRoutine(CloseAndRestart());
    }

    public void CycleArrowSkins() => World.Find<ArrowSkinContainer>()?.CycleSkin();

    public void ButtonChallengeSuccess() => CloseAfter(ChallengeAPI.SucceedChallenge);

    public void ButtonChallengeFailed() => CloseAfter(ChallengeAPI.FailChallenge);

    public void ButtonChallengeSkipTimer() => CloseAfter(ChallengeAPI.SkipTimer);

    // A load that was under way when the menu opened takes the menu with it, and nothing else would lift the pause.
    protected override void OnDestroy()
    {
        // Checked first, so that a menu that is not pausing leaves a time scale set elsewhere
        // alone.
        if (isPausing)
            SetPaused(false);
    }

    private static void Swap(SceneObject from, SceneObject to)
    {
        from.SetActive(false);
        to.SetActive(true);
    }

    /// <summary>
    /// Records the pause together with the clock, so that the two cannot drift apart.
    /// </summary>
    private void SetPaused(bool paused) => (isPausing, Time.Scale) = (paused, paused ? 0f : 1f);

    /// <summary>
    /// Pads to two digits: 7 reads LEVEL 07.
    /// </summary>
    private void ShowLevelNumber(int number) =>
        (levelNumber, TxtLevelNumber.Text) = (number, FormattableString.Invariant($"LEVEL {number:00}"));

    /// <summary>
    /// The cheat runs while the game is still paused. Closing then lifts the pause and restarts the
    /// level if a change is pending.
    /// </summary>
    private void CloseAfter(Action cheat)
    {
        cheat();
        CloseMenuCheat();
    }

    private IEnumerator<Wait> CloseAndRestart()
    {
        yield return Wait.EndOfFrame;
        CloseMenuCheat();
        Loader?.RestartLevel();
    }
}
