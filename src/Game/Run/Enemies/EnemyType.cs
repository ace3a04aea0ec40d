namespace Skyvolley.Game.Run;

/// <summary>Selects an enemy's hit points and coins.</summary>
public enum EnemyType
{
    Giant = 0,
    Regular = 1,
    Minion = 2,
    Horde = 3,
    Bomber = 4,
    Cannon = 5,
}

/// <summary>The size class of an enemy template. Level texts store the number.</summary>
public enum EndEnemySize
{
    Small = 0,
    Medium = 1,
    Large = 2,
    EndGuy = 3,
}
