namespace Skyvolley.Game.Run;

/// <summary>Something that the level editor can slide along the road.</summary>
public interface IEntity
{
    /// <param name="comingDistance">The percent along the road, from 0 to 1.</param>
    void SetSpawnDistance(float comingDistance);
}
