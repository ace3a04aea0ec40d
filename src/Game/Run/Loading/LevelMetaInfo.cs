namespace Skyvolley.Game.Run;

/// <summary>Boots the game properly when a level scene has been opened by itself.</summary>
public sealed class LevelMetaInfo : Component
{
    public string LevelName { get; init; } = "";

    protected override void OnStart()
    {
        if (World.Find<LevelLoader>(includeInactive: true) is null)
            World.LoadScene(SceneIndex.SdkLoader);
    }
}
