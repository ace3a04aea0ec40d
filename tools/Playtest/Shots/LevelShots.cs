namespace Skyvolley.Playtest;

/// <summary>Every shipped level, early and late in a good run.</summary>
internal sealed class LevelShots() : ShotGroup("levels")
{
    private static readonly int[] Distances = [45, 105];

    public override IEnumerable<Shot> Shots => ShippedLevels.Names.Select(name => new Shot(name, snap =>
    {
        using var game = ShippedLevels.Launch(name);
        var autopilot = ShippedLevels.Pilot(game, name, PlayStyle.Well);
        foreach (var distance in Distances)
        {
            autopilot.PlayUntil(() => autopilot.Distance >= distance);
            snap(game, $"{distance:000}");
        }
    }));
}
