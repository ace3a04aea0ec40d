using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>Keeps the swarm's arrow count, shows it with the pool's arrows, and announces every change.</summary>
public sealed class ArrowSpawner : Component
{
    /// <summary>The capsule's own radius for each unit of the swarm's width.</summary>
    public const float RadiusPerWidth = 5f;

    /// <summary>The name of the template of the debris that flies when arrows are lost.</summary>
    public const string DebrisResource = "Prefabs/Debris";

    private const float DebrisSeconds = 5f;

    private static readonly AppLocal<Action<int, int>?> ArrowsUpdated = new();

    private ArrowPool pool = null!;
    private SceneObject swarmObj = null!;
    private Template? deductionFx;
    private float squezzeValue = 1f;

    public event Action<int>? OnArrowCountChanged;

    /// <summary>At every change that leaves no arrows, even when there were none before.</summary>
    public event Action? OnRanOutOfArrows;

    /// <summary>With the change and the new count, for whichever swarm is being played.</summary>
    public static event Action<int, int>? OnArrowsUpdated
    {
        add => ArrowsUpdated.Value += value;
        remove => ArrowsUpdated.Value -= value;
    }

    /// <summary>The swarm's contact volume.</summary>
    public required CapsuleCollider ColliderArrow { get; init; }

    /// <summary>How far to either side of its middle the swarm spreads before it is squeezed. It never shrinks.</summary>
    public float Reach => pool.Reach;

    /// <summary>Setting it shows and announces nothing.</summary>
    public int CurrentArrowCount { get; set; }

    /// <summary>A count of 1, which is no upgrade, leaves the level's own starting count.</summary>
    public void SetInitialArrowCount(int arrows)
    {
        if (arrows <= 1)
            return;

        CurrentArrowCount = arrows;
        Render();
        AnnounceCount();
    }

    public void AddInitial(int amount)
    {
        CurrentArrowCount = PassThroughBonus.Add.Apply(CurrentArrowCount, amount);
        Render();
    }

    public void Add(int amount) => Apply(PassThroughBonus.Add, amount);

    public void Multiply(int by) => Apply(PassThroughBonus.Multiply, by);

    public void Divide(int by) => Apply(PassThroughBonus.Divide, by);

    public void Remove(int amount) => Apply(PassThroughBonus.Subtract, amount);

    /// <summary>Removes arrows and announces the new count.</summary>
    public void DecrementArrows(int amount)
    {
        Remove(amount);
        AnnounceCount();
    }

    public void HandleDoorHit(Door door, PassThroughBonus bonus, int amount)
    {
        if (bonus.IsIneffective(amount))
            return;

        HapticAPI.Instance.TriggerGatePassed(bonus.IsHelpful());
        if (Enum.IsDefined(bonus))
            Apply(bonus, amount);
        if (bonus is PassThroughBonus.Subtract or PassThroughBonus.Divide)
            SpawnDeductionFX();
        AnnounceCount();
    }

    public void SpawnDeductionFX()
    {
        if (deductionFx is not null)
            ObjectPool.GiveBack(ObjectPool.Take(deductionFx, swarmObj.Position, Quaternion.Identity), DebrisSeconds);
    }

    public void Render()
    {
        pool.Show(CurrentArrowCount);
        UpdateColliderRadius();
    }

    public void UpdateColliderRadius() => ColliderArrow.Radius = squezzeValue * pool.Width * RadiusPerWidth;

    public void UpdateSquezzeValue(float value)
    {
        squezzeValue = value;
        UpdateColliderRadius();
    }

    public void StopArrowWiggling() => pool.StopWiggling();

    protected override void OnEnable() => Door.OnDoorHit += HandleDoorHit;

    protected override void OnDisable() => Door.OnDoorHit -= HandleDoorHit;

    protected override void OnStart()
    {
        swarmObj = World.RequireByTag(Tags.Swarm);
        deductionFx = Resources.Load<Template>(DebrisResource);
        pool = new ArrowPool(World.RequireByTag(Tags.Arrows));
        CurrentArrowCount = pool.ShownCount;
        if (RemoteConfigAPI.ARROWS_WIGGLE)
            pool.StartWiggling();
    }

    private void Apply(PassThroughBonus operation, int amount)
    {
        var before = CurrentArrowCount;
        CurrentArrowCount = operation.Apply(before, amount);

        // A removal reports all that was asked for, even when the swarm had less to give.
        var delta = operation == PassThroughBonus.Subtract && amount > 0 ? -amount : CurrentArrowCount - before;
        if (CurrentArrowCount == 0)
            OnRanOutOfArrows.Raise();
        ArrowsUpdated.Value.Raise(delta, CurrentArrowCount);
        Render();
    }

    private void AnnounceCount() => OnArrowCountChanged.Raise(CurrentArrowCount);
}
