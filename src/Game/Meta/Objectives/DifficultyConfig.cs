using System.Globalization;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The ranges that the targets of one type of objective are drawn from.</summary>
public sealed class DifficultyConfig
{
    public string Type = "";
    public DifficultyRangeConfig[] Ranges = [];

    public ObjectiveType? ObjectiveType => RecordText.ToEnumerator<ObjectiveType>(Type);
}

/// <summary>Each property is null when its text cannot be read.</summary>
public sealed class DifficultyRangeConfig
{
    public string Difficulty = "";

    /// <summary>"8-12", both ends included, or a single number.</summary>
    public string Range = "";

    public ObjectiveDifficulty? ObjectiveDifficulty => RecordText.ToEnumerator<ObjectiveDifficulty>(Difficulty);

    public int? Min => End(0);

    public int? Max => End(Range.Contains('-') ? 1 : 0);

    private int? End(int index) =>
        int.TryParse(Range.Split('-')[index], CultureInfo.InvariantCulture, out var number) ? number : null;
}
