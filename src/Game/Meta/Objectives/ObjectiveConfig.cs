using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>One task of the daily event.</summary>
public sealed class ObjectiveConfig
{
    public string Type = "";
    public string Difficulty = "";

    /// <summary>0 until one is drawn from the difficulty's range.</summary>
    public int Target;

    public bool IsOneTime;

    public int RequiredCompletion => IsOneTime ? 1 : Target;

    /// <summary>False when the type or the difficulty is unknown; the two properties below then throw.</summary>
    public bool IsReadable =>
        RecordText.ToEnumerator<ObjectiveType>(Type) is not null
        && RecordText.ToEnumerator<ObjectiveDifficulty>(Difficulty) is not null;

    public ObjectiveType ObjectiveType => Enum.Parse<ObjectiveType>(Type);

    public ObjectiveDifficulty ObjectiveDifficulty => Enum.Parse<ObjectiveDifficulty>(Difficulty);
}

public class DailyObjectivesConfig
{
    /// <summary>1 is the first day of the event.</summary>
    public int Day;

    public ObjectiveConfig[] Objectives = [];
}

public sealed class NoDailyObjectivesConfig : DailyObjectivesConfig;
