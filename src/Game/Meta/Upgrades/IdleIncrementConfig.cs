using Skyvolley.Game.Run;

namespace Skyvolley.Game.Meta;

public sealed class IdleIncrementConfig
{
    /// <summary>The price at each level, for both upgrades.</summary>
    public int[] Costs = [];

    public IncomeIncrements Income = new();

    public static IdleIncrementConfig BuiltIn() => new()
    {
        Costs = [150, 500, 1250, 2000, 3200, 4500, 7200, 8000, 10000, 12500],
        Income = new() { Giant = 2, Regular = 2, Minion = 2, Horde = 2 },
    };

    /// <summary>There is no highest level: past the end of the list the last price stays.</summary>
    public int CostAt(int level) => Costs[Math.Clamp(level, 1, Costs.Length) - 1];
}

/// <summary>The coins that each income level adds to a kill.</summary>
public sealed class IncomeIncrements
{
    public int Giant;
    public int Regular;
    public int Minion;
    public int Horde;

    public int Get(EnemyType type) => type switch
    {
        EnemyType.Giant => Giant,
        EnemyType.Regular => Regular,
        EnemyType.Minion => Minion,
        EnemyType.Horde => Horde,
        _ => 0,
    };
}
