using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The level lists that the debug menu offers.</summary>
public sealed class CheatProgressionsConfig
{
    public CheatProgression[] CheatProgressions = [];

    public static CheatProgressionsConfig BuiltIn()
    {
        var list = LevelProgressionConfig.Development();
        return new()
        {
            CheatProgressions = [new() { Name = "Default", Progression = list.Progression, LoopFrom = list.LoopFrom }],
        };
    }
}

/// <summary>A <see cref="LevelProgressionConfig"/> with a name to show.</summary>
public sealed class CheatProgression
{
    public string Name = "";
    public string Progression = "";
    public int LoopFrom;
}
