using Skyvolley.Game.Services;
using Skyvolley.Sdk;

namespace Skyvolley.Game.Run;

/// <summary>A gate: a glass panel that changes the arrow count when the first arrow touches it.</summary>
public sealed class Door : Component
{
    private const float GateFxScale = 0.6f;

    private static readonly Vector3 RisingFxPosition = new(0.752f, 0.403f, 0f);
    private static readonly Vector3 FallingFxPosition = new(0.752f, 1.547f, 0f);
    private static readonly AppLocal<Action<Door, PassThroughBonus, int>?> DoorHit = new();
    private static readonly AppLocal<Action?> PositiveEffect = new();
    private static readonly AppLocal<Action?> NegativeEffect = new();
    private static readonly AppLocal<List<Door>> Standing = new(() => []);

    private readonly List<Door> adjacentDoors = [];
    private GateSwing? swing;
    private bool enableGateEffects;

    /// <summary>With the gate, its operation and its amount. The swarm's count changes on it.</summary>
    public static event Action<Door, PassThroughBonus, int>? OnDoorHit
    {
        add => DoorHit.Value += value;
        remove => DoorHit.Value -= value;
    }

    /// <summary>A helpful gate was passed; the count has not changed yet.</summary>
    public static event Action? OnPositiveEffect
    {
        add => PositiveEffect.Value += value;
        remove => PositiveEffect.Value -= value;
    }

    /// <summary>A harmful gate was passed; the count has not changed yet.</summary>
    public static event Action? OnNegativeEffect
    {
        add => NegativeEffect.Value += value;
        remove => NegativeEffect.Value -= value;
    }

    public required WorldText Label { get; init; }

    public required MeshRenderer Glass { get; init; }

    public required Material Red { get; init; }

    public required Material Blue { get; init; }

    /// <summary>The arrow on the glass, which points up on a helpful gate and down on a harmful one.</summary>
    public required MeshRenderer GateFX { get; init; }

    public required Material DarkArrow { get; init; }

    public required Material BrightArrow { get; init; }

    public required SceneObject PositivePassFx { get; init; }

    public required SceneObject NegativePassFx { get; init; }

    public required SceneObject GlassFX { get; init; }

    public PassThroughBonus Bonus { get; set; }

    public int Amount { get; set; }

    public bool IsMoving { get; set; }

    /// <summary>The gates that stand in the level, for what must see them coming without searching the scene.</summary>
    public static IReadOnlyList<Door> InPlay => Standing.Value;

    /// <summary>The seconds of one swing.</summary>
    public float Duration { get; set; }

    /// <summary>Above 0 the first swing is to the right.</summary>
    public float XMovementValue { get; set; }

    /// <summary>The other gates of its row, which shut when this one is passed.</summary>
    public IReadOnlyList<Door> AdjacentDoors => adjacentDoors;

    public MeshRenderer GlassRenderer => Glass;

    public bool IsIneffective => Bonus.IsIneffective(Amount);

    public static string GetSign(PassThroughBonus bonus) => bonus switch
    {
        PassThroughBonus.Add => "+",
        PassThroughBonus.Subtract => "-",
        PassThroughBonus.Multiply => "x",
        PassThroughBonus.Divide => "÷",
        _ => throw new ArgumentOutOfRangeException(nameof(bonus), bonus, null),
    };

    public static void DisableCollider(Collider collider) => collider.Enabled = false;

    /// <summary>Shows <see cref="Bonus"/> and <see cref="Amount"/>.</summary>
    public void SetInitialValues()
    {
        var helps = Bonus.IsHelpful();
        Label.Text = Bonus.Label(Amount);
        Glass.Material = helps ? Blue : Red;
        GateFX.Material = helps ? BrightArrow : DarkArrow;
        GateFX.Object.LocalScale = new Vector3(GateFxScale, helps ? GateFxScale : -GateFxScale, GateFxScale);
        GateFX.Object.LocalPosition = helps ? RisingFxPosition : FallingFxPosition;
    }

    /// <summary>Sets a moving gate swinging between two values of its local x.</summary>
    public void SetMovement(float min, float max)
    {
        if (IsMoving && Duration > 0f)
            swing = new GateSwing(min, max, Duration, startsRightward: XMovementValue > 0f, Object.LocalPosition.X);
    }

    public void SetAdjacentDoors(IEnumerable<Door> row)
    {
        List<Door> others = [.. row.Where(door => door != this).Distinct()];
        adjacentDoors.Clear();
        adjacentDoors.AddRange(others);
    }

    public void AddAdjacentDoor(Door door)
    {
        if (door != this && !adjacentDoors.Contains(door))
            adjacentDoors.Add(door);
    }

    public PassThroughBonus ConnectBonus(PassThroughBonus bonus)
    {
        Log.Info($"Receiving Bonus {bonus} ");
        return Bonus = bonus;
    }

    public void ForceText(string text) => Label.Text = text;

    public void HideGlass()
    {
        Label.Object.SetActive(false);
        Glass.Object.SetActive(false);
    }

    public void BreakGlassFX()
    {
        HideGlass();
        GlassFX.SetActive(true);
    }

    public void FetchGateFXBool() => enableGateEffects = RemoteConfig.GetInstance().GetBool("EnableGateFX", false);

    protected override void OnCreate()
    {
        IsMoving |= Object.GetInParent<MovingDoor>() is not null;
        GateFX.Object.SetActive(RemoteConfigAPI.GATE_EFFECTS);
        if (RemoteConfigAPI.ARE_ALL_GATES_BLUE)
            Glass.Material = Blue;
    }

    protected override void OnStart() => FetchGateFXBool();

    protected override void OnEnable() => Standing.Value.Add(this);

    protected override void OnDisable() => Standing.Value.Remove(this);

    protected override void OnAdvance(float seconds)
    {
        if (IsMoving && swing is not null)
            Object.LocalPosition = Object.LocalPosition.SetX(swing.Advance(seconds));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.SingleDoor && other.Object.Get<Door>() is { } neighbour)
            AddAdjacentDoor(neighbour);
        else if (other.Tag == Tags.SingleArrow)
            Pass();
    }

    private void Pass()
    {
        // Neither a second arrow nor another gate of the row may count.
        foreach (var door in adjacentDoors.Append(this))
            DisableCollider(door.Object.Require<Collider>());
        Log.Info($"Door hit {Bonus}");
        if (IsIneffective)
            return;

        var helps = Bonus.IsHelpful();
        (helps ? PositiveEffect : NegativeEffect).Value.Raise();
        DoorHit.Value.Raise(this, Bonus, Amount);
        Glass.Object.SetActive(false);
        if (enableGateEffects)
            (helps ? PositivePassFx : NegativePassFx).SetActive(true);
    }
}
