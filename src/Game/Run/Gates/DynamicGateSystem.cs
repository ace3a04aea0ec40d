namespace Skyvolley.Game.Run;

/// <summary>The level editor's gate with a left and a right panel. It does nothing by itself.</summary>
public sealed class DynamicGateSystem : Component, IEntity
{
    private const float PillarHeight = 2f;
    private const float NumberScale = 0.4f;

    public required GateSide Left { get; init; }

    public required GateSide Right { get; init; }

    public required SceneObject MiddlePillar { get; init; }

    public required Material BlueMat { get; init; }

    public required Material RedMat { get; init; }

    public bool IsMovingGate { get; init; }

    public Spline? SplineComputer { get; private set; }

    public void GatherSystems()
    {
        SplineComputer = World.Find<MainPathSplineTag>()?.Object.Get<Spline>();
        Object.Get<SplinePositioner>()?.Spline = SplineComputer;
    }

    public void SetSpawnDistance(float comingDistance) => Object.Get<SplinePositioner>()?.Percent = comingDistance;

    public void SetInitialLeftGateValues() => ShowValues(Left);

    public void SetInitialRightGateValues() => ShowValues(Right);

    /// <summary>Shows one side and hides the other, unless the gate moves.</summary>
    public void ShuffleLeftRightGates(bool leftGate)
    {
        if (IsMovingGate)
            return;

        foreach (var item in Left.Items)
            item.SetActive(leftGate);
        foreach (var item in Right.Items)
            item.SetActive(!leftGate);
    }

    /// <summary>Stretches both panels over a road of that width.</summary>
    public void ExtendRoad(float width)
    {
        Stretch(Left, -2f * width);
        Stretch(Right, 2f * width);
    }

    private void ShowValues(GateSide side)
    {
        side.Label.Text = side.Bonus.Label(side.Amount);
        side.Glass.Material = side.Bonus.IsHelpful() ? BlueMat : RedMat;
    }

    private void Stretch(GateSide side, float pillarX)
    {
        var span = MathF.Abs(pillarX);
        side.Pillar.LocalPosition = new Vector3(pillarX, PillarHeight, 0f);
        side.Glass.Object.LocalScale = new Vector3(span, 1f, 1f);
        side.TextPoint.Position = (MiddlePillar.Position + side.Pillar.Position) / 2f;
        side.NumberHolder.Position = side.TextPoint.Position;
        side.NumberHolder.LocalScale = new Vector3(NumberScale * span);
    }
}

/// <summary>One half of a <see cref="DynamicGateSystem"/>. <paramref name="Items"/> is all that shows of it.</summary>
public sealed record GateSide(
    WorldText Label,
    MeshRenderer Glass,
    SceneObject Pillar,
    SceneObject TextPoint,
    SceneObject NumberHolder,
    IReadOnlyList<SceneObject> Items)
{
    public PassThroughBonus Bonus { get; set; }

    public int Amount { get; set; }
}
