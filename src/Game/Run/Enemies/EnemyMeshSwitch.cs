namespace Skyvolley.Game.Run;

/// <summary>Draws a waiting enemy as one cheap mesh, and as its animated parts once it moves.</summary>
public sealed class EnemyMeshSwitch : Component
{
    private List<SkinnedMeshRenderer> skinnedMeshes = [];
    private SceneObject? bakedObject;

    public required Mesh BakedMesh { get; init; }

    public void SwitchMeshes(bool baked)
    {
        foreach (var part in skinnedMeshes)
            part.Enabled = !baked;
        if (!baked)
            bakedObject?.SetActive(false);
    }

    protected override void OnStart()
    {
        skinnedMeshes = Object.GetAllInChildren<SkinnedMeshRenderer>();
        var material = skinnedMeshes.FirstOrDefault()?.Material;
        bakedObject = Object.Add(new SceneObject("Temp Mesh Holder").With(new MeshRenderer(BakedMesh, material)));
        SwitchMeshes(baked: true);
    }
}
