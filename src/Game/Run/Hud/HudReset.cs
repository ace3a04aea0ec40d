namespace Skyvolley.Game.Run;

/// <summary>
/// The counters outlive the levels, so whatever one level showed or hid is undone when the next is loaded.
/// </summary>
public sealed class HudReset : Component
{
    public required CoinCounter Coins { get; init; }

    public required LevelBarView Level { get; init; }

    public required DeathCounter Kills { get; init; }

    protected override void OnEnable() => World.SceneLoaded += HandleSceneLoaded;

    protected override void OnDisable() => World.SceneLoaded -= HandleSceneLoaded;

    private void HandleSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex != SceneIndex.Level)
            return;

        Coins.Object.SetActive(true);
        Level.Object.SetActive(true);
        Kills.Hide();
    }
}
