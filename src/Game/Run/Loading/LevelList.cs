using System.Globalization;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>The playable levels of a progression, in order, and the stretch of them that repeats for ever.</summary>
public sealed class LevelList
{
    private readonly int loopFrom;

    /// <param name="progression">Entries that are not a number with an optional suffix are left out.</param>
    /// <param name="exists">Tells whether a name such as 005_H has a level text.</param>
    public LevelList(LevelProgressionConfig progression, Func<string, bool> exists)
    {
        Names = [.. progression.Progression.Split(',').Select(NameOf).OfType<string>().Where(exists)];
        loopFrom = Math.Clamp(progression.LoopFrom, 1, Math.Max(Names.Count, 1));
    }

    /// <summary>Without the "Level_" prefix.</summary>
    public IReadOnlyList<string> Names { get; }

    public static string PrefixZeros(int level) => level switch
    {
        < 10 => "00",
        < 100 => "0",
        _ => "",
    };

    /// <summary>The position in the list, counted from 1, that a stored level number plays.</summary>
    public int PositionOf(int rawLevel) => rawLevel <= Math.Max(Names.Count, 1)
        ? Math.Max(rawLevel, 1)
        : loopFrom + (rawLevel - loopFrom) % Math.Max(Names.Count - loopFrom + 1, 1);

    private static string? NameOf(string entry) =>
        int.TryParse(entry.Split('_')[0], CultureInfo.InvariantCulture, out var number)
            ? PrefixZeros(number) + entry
            : null;
}
