/*
 * Holds hit points per kind of enemy, filled from the remote EnemyHP record or from BuiltIn; Get
 * picks the field for a type and gives 1 for a type without one.
 */
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Services;

/// <summary>Hit points by kind of enemy.</summary>
public sealed class EnemyHPConfig
{
    public int Giant;
    public int Regular;
    public int Minion;
    public int Horde;
    public int Cannon;

    public static EnemyHPConfig BuiltIn() => new() { Giant = 10, Regular = 5, Minion = 3, Horde = 1, Cannon = 2 };

    public int Get(EnemyType type) => type switch
    {
        EnemyType.Giant => Giant,
        EnemyType.Regular => Regular,
        EnemyType.Minion => Minion,
        EnemyType.Horde => Horde,
        EnemyType.Cannon => Cannon,
        _ => 1,
    };
}
