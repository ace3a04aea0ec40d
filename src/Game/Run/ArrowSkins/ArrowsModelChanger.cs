namespace Skyvolley.Game.Run;

/// <summary>Dresses the swarm, and the arrows that stick in enemies, in an arrow skin.</summary>
public sealed class ArrowsModelChanger : Component
{
    private const float SecondsBeforeGiant = 1f;

    public required Swarm Swarm { get; init; }

    /// <summary>One model for each skin, named after the skin's key.</summary>
    public required IReadOnlyList<Template> Arrows { get; init; }

    /// <summary>An arrow stuck in an enemy.</summary>
    public required Template PrefabArrowEnemies { get; init; }

    public Template? GetArrowByName(string nameArrow) => Arrows.FirstOrDefault(model => model.Name == nameArrow);

    /// <param name="newArrow">A skin's key. One that no model bears changes nothing.</param>
    /// <param name="useFX">Makes no difference: a change of skin has no effect of its own.</param>
    public void ChangeArrowsModel(string newArrow, bool useFX)
    {
        if (GetArrowByName(newArrow) is not { } model)
            return;

        foreach (var arrow in Swarm.GetArrows)
            arrow.ChangeArrowModel(model);
        if (model.Build().Get<MeshRenderer>() is { Mesh: { } mesh, Material: var material })
            ChangeStuckArrows(mesh, material);
    }

    private void ChangeStuckArrows(Mesh mesh, Material material)
    {
        var stuckArrow = PrefabArrowEnemies.Varied(instance =>
        {
            if (instance.GetInChildren<MeshRenderer>() is { } renderer)
                (renderer.Mesh, renderer.Material) = (mesh, material);
        });
        foreach (var enemy in World.FindAll<EnemyHealth>())
            enemy.ChangePrefabArrowToSpawn(stuckArrow);
        AfterRealTime(SecondsBeforeGiant, () => World.Find<MegaEnemy>()?.UpdateHitArrowMesh(mesh));
    }
}
