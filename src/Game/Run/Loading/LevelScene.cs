using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>Replacing the level scene, which the regular and the challenge loader take turns to do.</summary>
public static class LevelScene
{
    private static readonly AppLocal<bool> Busy = new();

    /// <summary>True from a request, through its fade to black, until the new level is built.</summary>
    public static bool IsLoading => Busy.Value;

    /// <summary>Even with fades switched off, whoever asked for a load may have darkened the screen.</summary>
    public static bool NeedsFadeOut => RemoteConfigAPI.LEVEL_END_FADE_ACTIVE || !UI.blackScreenFade.IsClear;

    /// <summary>The level builder of the scene that is loaded.</summary>
    public static SceneLoader Builder => World.RequireByTag(Tags.SceneLoader).Require<SceneLoader>();

    /// <summary>The run hub of the scene that is loaded.</summary>
    public static Gameplay Gameplay => World.RequireByTag(Tags.Gameplay).Require<Gameplay>();

    /// <summary>Runs a load as a routine of <paramref name="loader"/>, unless another is under way.</summary>
    /// <param name="loader">A component that outlives the level scene.</param>
    /// <param name="steps">The load itself.</param>
    /// <param name="mayFade">Darkens the screen first, if fades are switched on.</param>
    public static void Request(Component loader, IEnumerator<Wait> steps, bool mayFade)
    {
        if (IsLoading)
            return;

        Busy.Value = true;
        if (mayFade && RemoteConfigAPI.LEVEL_END_FADE_ACTIVE)
            UI.blackScreenFade.ShowBlackScreen(Start);
        else
            Start();

        void Start() => loader.StartRoutine(Exclusively(steps));
    }

    /// <summary>Does not wait when the scene is not loaded.</summary>
    public static Wait Unload() => Wait.For(World.UnloadScene(SceneIndex.Level));

    /// <summary>Loads the empty level scene beside the others and makes it the active one.</summary>
    public static IEnumerator<Wait> Load()
    {
        yield return Wait.For(World.LoadScene(SceneIndex.Level, LoadMode.Additive));
        World.ActiveScene = World.GetScene(SceneIndex.Level)!;
    }

    /// <summary>Stepped by hand, so that a load that throws still lets the next one through.</summary>
    private static IEnumerator<Wait> Exclusively(IEnumerator<Wait> steps)
    {
        try
        {
            while (steps.MoveNext())
                yield return steps.Current;
        }
        finally
        {
            Busy.Value = false;
        }
    }
}
