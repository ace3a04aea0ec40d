using static Skyvolley.Game.Run.GameEnvironmentType;

namespace Skyvolley.Game.Run;

/// <summary>The cycle of environments that the regular levels go through.</summary>
public sealed class GameEnvironmentsConfig
{
    public GameEnvironmentType[] GameEnvironments = [];

    /// <summary>The number of levels in each environment.</summary>
    public int ChangeEvery;

    public static GameEnvironmentsConfig BuiltIn() => new()
    {
        GameEnvironments = [Forest, Desert, Sea, City, Sky, Asia, Mountains, Unicorns, Undersea, Space],
        ChangeEvery = 3,
    };
}
