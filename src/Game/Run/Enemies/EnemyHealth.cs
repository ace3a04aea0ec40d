using System.Globalization;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>
/// What an enemy costs the swarm. The first contact alone decides its fate: it takes its arrows, and dies if the swarm
/// had as many as it has hit points.
/// </summary>
public sealed class EnemyHealth : Component
{
    /// <summary>A bomber can take millions of arrows; no body has room to show more than this.</summary>
    private const int MostStuckArrows = 100;
    private const float RoadScale = 0.7f;
    private const float SecondsBeforeShrinking = 0.1f;

    private static readonly Spread GiantSpread = (-0.8f, 0.8f);
    private static readonly Spread BodySpread = (-0.3f, 0.2f);
    private static readonly AppLocal<Action<EnemyHealth>?> AnyOutOfHitPoints = new();

    private ArrowSpawner arrowSpawner = null!;
    private bool gotAlreadyHit, isDead;

    public event Action? OutOfHitPoints;

    /// <summary>Follows <see cref="OutOfHitPoints"/> of every enemy.</summary>
    public static event Action<EnemyHealth>? OutOfHitPointsStatic
    {
        add => AnyOutOfHitPoints.Value += value;
        remove => AnyOutOfHitPoints.Value -= value;
    }

    public required EnemyType EnemyType { get; init; }

    /// <summary>One stuck arrow, pointing along its +y.</summary>
    public required Template ArrowToSpawn { get; set; }

    /// <summary>Where arrows stick. Without it the enemy costs nothing and cannot die.</summary>
    public required SceneObject? ChestPoint { get; init; }

    /// <summary>The badge behind <see cref="HealthCount"/>.</summary>
    public SceneObject? HealthBar { get; init; }

    public WorldText? HealthCount { get; init; }

    public int CurrentHP { get; private set; }

    /// <summary>The arrows that a bomber takes: a whole fraction of the swarm, so 30 percent is a third.</summary>
    public static int BomberDamage(int arrows, BomberConfig config) =>
        config.LoseGameOnHit || arrows == 1 ? arrows : arrows / (100 / Math.Clamp(config.ArrowPenalty, 1, 100));

    public void ChangePrefabArrowToSpawn(Template template) => ArrowToSpawn = template;

    public void DieWithArrows(int arrowCount)
    {
        if (ChestPoint is null)
            return;

        StickArrows(ChestPoint, arrowCount);
        DieNow();
    }

    /// <summary>An enemy dies once; further calls do nothing.</summary>
    public void DieNow()
    {
        if (isDead)
            return;

        isDead = true;
        OutOfHitPoints.Raise();
        AnyOutOfHitPoints.Value.Raise(this);
        if (SoundAPI.Instance is not { } sound)
            return;

        if (EnemyType == EnemyType.Bomber)
            sound.PlaySFX(SoundAPI.SoundType.BomberHit);
        else
            sound.PlaySFXCustomVolume(SoundAPI.SoundType.EnemyHit, sound.SFXVolume);
    }

    protected override void OnStart()
    {
        arrowSpawner = World.Require<ArrowSpawner>();
        CurrentHP = RemoteConfigAPI.ENEMY_HP.Get(EnemyType);
        if (HealthBar is not null)
            HealthCount?.Text = CurrentHP.ToString(CultureInfo.InvariantCulture);
        if (EnemyType != EnemyType.Bomber)
            After(SecondsBeforeShrinking, ShrinkIfOnRoad);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (gotAlreadyHit || ArrowOf(other) is not { } arrow)
            return;

        gotAlreadyHit = true;
        if (ChestPoint is null)
            return;

        var arrows = arrowSpawner.CurrentArrowCount;
        var damage = DamageTo(arrows);
        StickArrows(ChestPoint, damage);
        arrow.NotifyEnemyHit(this, damage);
        if (arrows >= CurrentHP)
            DieNow();
        arrowSpawner.DecrementArrows(damage);
        if (ArrowsEndPlatformColliderHandler.IsOnLevelEnd)
            ArrowsEndPlatformColliderHandler.UpdateArrowArray();
    }

    private static Arrow? ArrowOf(Collider other) =>
        ArrowsEndPlatformColliderHandler.IsOnLevelEnd && other.Tag == Tags.Arrows
            ? ArrowsEndPlatformColliderHandler.GetArrow()
            : other.Object.Get<Arrow>();

    private int DamageTo(int arrows) => EnemyType switch
    {
        EnemyType.Cannon => 0,
        EnemyType.Bomber => BomberDamage(arrows, RemoteConfigAPI.BOMBER_CONFIG),
        _ => Math.Min(arrows, CurrentHP),
    };

    private void ShrinkIfOnRoad()
    {
        if (FinishLineTag.Instance is { } finishLine && Object.Position.Z < finishLine.Object.Position.Z)
            Object.LocalScale = new Vector3(RoadScale);
    }

    private void StickArrows(SceneObject anchor, int count)
    {
        var spread = EnemyType == EnemyType.Giant ? GiantSpread : BodySpread;
        for (var i = 0; i < Math.Min(count, MostStuckArrows); i++)
        {
            var offset = spread.Draw(Chance.Decoration);
            ArrowToSpawn
                .Instantiate(anchor.Position + new Vector3(offset, offset, 0f), Placement.Euler(90f, 0f, 0f))
                .SetParent(anchor);
        }
    }
}
