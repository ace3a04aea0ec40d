namespace Skyvolley.Game.Services;

/// <summary>The order of the regular levels.</summary>
public sealed class LevelProgressionConfig
{
    private const string Opening = "1,2,3,4,5_H,6,7_H,8,9_H,10,11,12_H,13,14,15,16_H,";
    private const int BuiltInLoopFrom = 4;

    /// <summary>Level numbers joined by commas, each with an optional variant such as _H.</summary>
    public string Progression = "";

    /// <summary>The position in the list, counted from 1, where play goes on after the last level.</summary>
    public int LoopFrom;

    public static LevelProgressionConfig BuiltIn() =>
        new() { Progression = Opening + "17,18,19_H,20", LoopFrom = BuiltInLoopFrom };

    public static LevelProgressionConfig Development() => new()
    {
        Progression = Opening + "17_G,18,19_H,20_G,21,22_H,23_G,24,25_H,26_G,27,28_H,29_G,30_H",
        LoopFrom = BuiltInLoopFrom,
    };
}
