namespace Skyvolley.Game.Run;

/// <summary>The templates of one enemy skin.</summary>
public sealed record SingleEnemyCategory(
    EnemyCategory EnemyCategory,
    Template? SmallEnemy,
    Template? MediumEnemy,
    Template? LargeEnemy,
    Template? EndGuy,
    Template? Boss = null);

/// <summary>Every enemy skin. Of two entries for one skin, the first counts.</summary>
public sealed record EnemyDatabase(IReadOnlyList<SingleEnemyCategory> AllEnemies)
{
    public Template? GetEnemyByCategory(EnemyCategory category, EndEnemySize enemySize)
    {
        var skin = AllEnemies.FirstOrDefault(candidate => candidate.EnemyCategory == category);
        return enemySize switch
        {
            EndEnemySize.Small => skin?.SmallEnemy,
            EndEnemySize.Medium => skin?.MediumEnemy,
            EndEnemySize.Large => skin?.LargeEnemy,
            EndEnemySize.EndGuy => skin?.EndGuy,
            _ => null,
        };
    }
}
