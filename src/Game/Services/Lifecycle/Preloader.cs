using Skyvolley.Game.Run;

namespace Skyvolley.Game.Services;

/// <summary>
/// The start-up screen. It brings up the rest of the game, and fades away once the first level is there.
/// </summary>
public sealed class Preloader : Component
{
    private const float SecondsBeforeFade = 0.5f;
    private const float FadeSeconds = 0.5f;

    public required Camera Camera { get; init; }

    /// <summary>The start-up picture.</summary>
    public required Image Image { get; init; }

    public required Image Background { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    protected override void OnStart()
    {
        World.LoadScene(SceneIndex.Services, LoadMode.Additive);
        if (!RemoteConfigAPI.PRELOADER)
        {
            Image.Sprite = null;
            Image.Color = Background.Color = Color.Black;
        }

        World.SceneLoaded += HandleSceneLoaded;
    }

    protected override void OnDestroy() => World.SceneLoaded -= HandleSceneLoaded;

    private void HandleSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex != SceneIndex.Level)
            return;

        World.SceneLoaded -= HandleSceneLoaded;
        AfterRealTime(SecondsBeforeFade, () => Camera.Enabled = false);
        CanvasGroup.TweenAlpha(0f, FadeSeconds).WithDelay(SecondsBeforeFade).OnComplete(Object.Destroy);
    }
}
