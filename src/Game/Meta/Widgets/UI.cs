namespace Skyvolley.Game.Meta;

/// <summary>The parts of the interface that every scene can reach.</summary>
public static class UI
{
    private static readonly AppLocal<BlackScreenFade?> Fade = new();
    private static readonly AppLocal<bool> CanClick = new(() => true);
    private static readonly AppLocal<bool> StartLevelFromCheatMenu = new();
    private static readonly AppLocal<string> LevelCheatMenuToLoad = new(() => "");

    /// <summary>There from the load of the interface scene on.</summary>
    public static BlackScreenFade blackScreenFade
    {
        get => Fade.Value ?? throw new InvalidOperationException("The interface scene is not loaded.");
        set => Fade.Value = value;
    }

    public static ref bool canClick => ref CanClick.Value;

    public static ref bool startLevelFromCheatMenu => ref StartLevelFromCheatMenu.Value;

    public static ref string levelCheatMenuToLoad => ref LevelCheatMenuToLoad.Value;
}
