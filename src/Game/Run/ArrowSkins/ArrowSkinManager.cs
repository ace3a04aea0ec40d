namespace Skyvolley.Game.Run;

/// <summary>
/// Puts the mesh of the <see cref="ArrowSkinContainer"/> beside it on the swarm whenever that changes.
/// </summary>
public sealed class ArrowSkinManager : Component
{
    private ArrowSkinContainer? skinContainer;

    public required LevelLoader LevelLoader { get; init; }

    protected override void OnStart()
    {
        skinContainer = Object.Require<ArrowSkinContainer>();
        LevelLoader.OnLevelLoaded += (_, _, _) =>
        {
            skinContainer.OnSkinChanged -= ApplySkin;
            skinContainer.OnSkinChanged += ApplySkin;
        };
    }

    protected override void OnDestroy() => skinContainer?.OnSkinChanged -= ApplySkin;

    private void ApplySkin()
    {
        // Looked up each time, because a challenge brings a new swarm without a word from the level loader.
        var renderers = World.FindByTag(Tags.Swarm)?.GetAllInChildren<MeshRenderer>(includeInactive: true);
        renderers?.ForEach(renderer => renderer.Mesh = skinContainer!.GetSkin());
    }
}
