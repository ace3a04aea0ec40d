namespace Skyvolley.Game.Services;

/// <summary>The coins that a kill pays, by kind of enemy.</summary>
public sealed class EnemyCoinConfig
{
    public int Giant;
    public int Regular;
    public int Minion;
    public int Horde;

    public static EnemyCoinConfig BuiltIn() => new() { Giant = 3, Regular = 2, Minion = 1, Horde = 1 };
}
