/*
 * Puts the horde, bomber, cannon, regular enemies and collectables of a level into the scene, and
 * swaps the enemies of the level end for skinned ones. SceneLoader calls Reskin first, if the
 * level end has enemies to swap, and PlaceAll later, which gives AllEnemies its order. The road
 * must already be shaped, because followers are tied to it and old levels are filtered by where it
 * ends.
 */
namespace Skyvolley.Game.Run;

/// <summary>Creates the enemies and the collectables of a level.</summary>
internal sealed class InhabitantPlacer(SceneLoader builder, SceneData level)
{
    private readonly Spline road = builder.FirstSplineComputer;
    /// <summary>
    /// Read once per level; without an AccessEnemies instance it is the category of value 0.
    /// </summary>
    private readonly EnemyCategory skin = (EnemyCategory)(AccessEnemies.Instance?.GetTheSelectedByShopType() ?? 0);

    /// <summary>Replaces the enemies that came with the level end by ones in the player's chosen skin.</summary>
    public void Reskin(Enemy?[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            // A slot that is empty or whose enemy is gone is passed over. If no template can be
            // found, the old enemy keeps its slot.
            if (slots[i].IfAlive() is not { Object: var old, EndEnemySize: var size }
                || builder.InstantiateSkinnedEnemy(skin, size, old.Position, old.Rotation, old.Parent) is not { } enemy)
                continue;

            (enemy.Object.LocalScale, enemy.Object.Name) = (old.LocalScale, $"NewlySpawned {old.Name}");
            // Comes after the new enemy has taken over place, parent, scale and name from the old
            // one.
            old.Destroy();
            // Written into the caller's array, so the level end itself now refers to the new
            // enemy.
            slots[i] = enemy;
            builder.AllEnemies.Add(enemy);
        }
    }

    public void PlaceAll()
    {
        PlaceHorde(level.BaseHordeGroupProfile);
        PlaceBomber(level.BaseBomberProfile);
        PlaceCannon(level.BaseCannonProfile);
        PlaceRoadEnemies();
        PlaceCollectables(level.BaseCollectablesProfile);
    }

    private void PlaceHorde(BaseHordeGroupProfile profile)
    {
        if (Create(EnemyType.Horde, profile)?.GetInChildren<HordeController>() is not { } horde)
            return;

        (horde.SplineFollower.Spline, horde.SplineFollower.StartPercent) = (road, profile.SplineStartPos);
        // The distance, the spline and the start percent are all set before the collider is
        // placed.
        horde.ColliderDistance = profile.ColliderDistance;
        horde.SetColliderPositionOnSpline();
    }

    private void PlaceBomber(BaseBomberProfile profile)
    {
        if (Create(EnemyType.Bomber, profile)?.GetInChildren<SplineFollower>() is not { } follower)
            return;

        (follower.Spline, follower.StartPercent, follower.Offset) = (road, profile.SplineStartPos, profile.Offset);
        (follower.Speed, follower.Following) = (0f, true);
    }

    private void PlaceCannon(BaseCannonProfile profile)
    {
        if (Create(EnemyType.Cannon, profile)?.GetInChildren<SplinePositioner>() is { } positioner)
            (positioner.Spline, positioner.Percent, positioner.Offset) = (road, profile.SplineStartPos, profile.Offset);
    }

    /// <summary>
    /// Null when the level has no such enemy or the catalogue no entry for it; the callers then
    /// place nothing.
    /// </summary>
    private SceneObject? Create(EnemyType type, PlacedProfile place) => level.HasEnemiesOfType(type)
        ? builder.Config.GetEnemyByType(type)?.Prefab.Instantiate(place.WorldPosition, place.Rotation, builder.Object)
        : null;

    private void PlaceRoadEnemies()
    {
        var parent = builder.Object.Add(new SceneObject("Enemy Parent"));
        foreach (var profile in level.BaseEnemyProfile)
        {
            var (position, rotation) = (profile.WorldPosition, profile.Rotation);
            // An enemy exactly at the end is dropped too: with ClipTo at 0.9, one at 0.9 goes and
            // one at 0.89 stays. RoadShaper has set ClipTo by now.
            if (level.DropsEnemiesBeyondTheRoad && road.Project(position).Percent >= builder.FirstSplineMesh.ClipTo)
                continue;
            if (builder.InstantiateSkinnedEnemy(skin, profile.EnemySize, position, rotation, parent) is { } enemy)
                builder.AllEnemies.Add(enemy);
        }
    }

    private void PlaceCollectables(BaseCollectablesProfile profile)
    {
        if (!profile.ExistInScene)
        {
            Log.Info("No collectables in this scene");
            return;
        }

        // Zip stops at the shortest array: three positions with two types and three angles give
        // two collectables.
        foreach (var (position, type, degrees) in profile.WorldPosition.Zip(profile.Types, profile.EulerAngles))
        {
            var template = builder.Config.GetCollectableByType(type)?.Prefab;
            var collectable = template?.Instantiate(position, Placement.Euler(degrees), builder.Object);
            // A collectable that has a follower is kept from running along a spline, and so stays
            // where the level put it.
            collectable?.Get<SplineFollower>()?.Following = false;
        }
    }
}
