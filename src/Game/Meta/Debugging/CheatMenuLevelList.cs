/*
 * Lists the level names found in the resources, leaving out marked names, plain scenes and
 * challenges. Each button is given the manager, its name and its index, and a click hands the last
 * two back to CheatMenuManager.ChangeLevel, which loads the level.
 */
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Meta;

/// <summary>Fills its object with a button for each level that can be played as a regular one.</summary>
public sealed class CheatMenuLevelList : Component
{
    private const string UnlistedMark = "Bexon";
    private const string ChallengePrefix = "Challenge";

    private static readonly string[] SceneNames = ["heron_scene", "Main", "UI"];

    /// <summary>Holds a <see cref="CheatMenuButtonLevel"/>.</summary>
    public required Template ButtonLevelGo { get; init; }

    public void Rebuild(CheatMenuManager manager)
    {
        // The old buttons go first, so that opening the list again does not double them.
        Object.DestroyChildren();
        var names = LevelText.Names(Resources.Names).Where(name => !name.Contains(UnlistedMark));
        // The index is taken before scenes and challenges are skipped, so these still count. From
        // Main, A, Challenge1 and B, the buttons are A with 1 and B with 3.
        foreach (var (index, name) in names.Index())
        {
            if (!SceneNames.Contains(name) && !name.StartsWith(ChallengePrefix, StringComparison.Ordinal))
                ButtonLevelGo.Instantiate(Object).Require<CheatMenuButtonLevel>().Offer(manager, name, index);
        }
    }
}

public sealed class CheatMenuButtonLevel : Component
{
    /// <summary>
    /// Null until Offer is called, and a click does nothing before that.
    /// </summary>
    private CheatMenuManager? cheatMenuManager;
    private string levelToLoad = "";
    private int levelIndexToLoad;

    public required Label TxtNameLevel { get; init; }

    public void Offer(CheatMenuManager manager, string levelName, int levelIndex)
    {
        (cheatMenuManager, levelIndexToLoad) = (manager, levelIndex);
        Object.Name = TxtNameLevel.Text = levelToLoad = levelName;
    }

    public void ButtonLoadClicked() => cheatMenuManager?.ChangeLevel(levelToLoad, levelIndexToLoad);
}
