/*
 * Assembles the testers' menu and hangs it on the main menu's canvas. AddTo creates one
 * CheatMenuManager that holds the main card and the pages from DebugPages, then wires the close
 * buttons and controls to its methods. The helpers below build the rows: steppers, override rows
 * with a tick box, and button rows that share one width. Building runs in a fixed order, because
 * the manager needs the card and the card's controls need the manager.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The testers' menu. A player's game has none of it.</summary>
public static class DebugScreens
{
    private const float RowWidth = 880f;
    private const float RowHeight = 104f;
    private const float Gap = 14f;

    public static void AddTo(MainMenu menu, Road road)
    {
        // The check comes before anything is built, so without permission the menu gets neither
        // the bug button nor the pages.
        if (!CheatMenuManager.MayOpen)
            return;

        // The card is made empty and filled further down: the manager has to hold the canvas
        // around it, and the controls that go inside need the manager.
        var card = Dialog("DEBUG", Theme.Grey, 970f, 1520f).At(0f, -10f);
        // Initializers run from top to bottom, so the level page must be built before LevelList
        // can take the list that it hands out.
        var cheats = new CheatMenuManager
        {
            CanvasCheat = Dimmed(card).Named("DebugMenu").Hidden().Object,
            CanvasLevelsCheat = DebugPages.Levels(out var levels, out var leaveLevels),
            CanvasRemoteConfigValues = DebugPages.RemoteValues(out var leaveValues),
            CanvasChangeColorRoad = DebugPages.RoadColors(road, out var leaveColors),
            LevelList = levels,
            TxtLevelNumber = Reading("LevelNumber"),
        };
        (leaveLevels.OnTap, leaveValues.OnTap) = (cheats.CloseMenuCheatLevels, cheats.CloseMenuRemoteConfigValues);
        // The pages arrive with unwired close buttons; here, as just above, each gets the manager
        // method that closes its own page.
        leaveColors.OnTap = cheats.CloseCanvasChangeColorRoad;
        card.With(Controls(cheats).At(0f, -45f), CloseButton(cheats.CloseMenuCheat, "CloseDebug"));

        // The manager sits on the panel, not on a page, because the pages start hidden while the
        // panel itself is not hidden here.
        var pages = Layer("DebugPanel", CanvasOrder.Debug).Having(cheats);
        pages.Object.With(
            cheats.CanvasCheat, cheats.CanvasLevelsCheat, cheats.CanvasRemoteConfigValues,
                cheats.CanvasChangeColorRoad);
        menu.Canvas.With(IconButton("Debug", Icons.Bug, Theme.Grey, cheats.OpenMenuCheat, 90f)
            .At(MainScreen.Debug), pages);
    }

    /// <summary>
    /// Reads TxtLevelNumber straight away to place it in the first row, so the manager must already
    /// have that label when this is called.
    /// </summary>
    private static Pane Controls(CheatMenuManager cheats) => Column(
        Gap,
        Stepper("Level", "Level", cheats.TxtLevelNumber, cheats.AddNewLevelNumber),
        EventDay(),
        Progression(),
        Buttons(
            Theme.Blue,
            ("AllLevels", "ALL LEVELS", cheats.OpenMenuCheatLevels),
            ("RemoteValues", "REMOTE VALUES", cheats.OpenMenuRemoteConfigValues)),
        Section("COINS AND UPGRADES"),
        Buttons(
            Theme.Gold,
            ("AddCoins", "+1000 <sprite=0>", () => cheats.AddCoins(1000)),
            ("AddManyCoins", "+100000 <sprite=0>", () => cheats.AddCoins(100_000))),
        Buttons(
            Theme.Orange,
            ("ResetArrows", "RESET ARROWS", cheats.ResetUpgradeArrows),
            ("ResetIncome", "RESET INCOME", cheats.ResetUpgradeIncome)),
        Section("CHALLENGE"),
        Buttons(
            Theme.Purple,
            ("WinChallenge", "WIN", cheats.ButtonChallengeSuccess),
            ("FailChallenge", "FAIL", cheats.ButtonChallengeFailed),
            ("SkipWait", "SKIP WAIT", cheats.ButtonChallengeSkipTimer)),
        Section("LOOKS"),
        Looks(cheats),
        Buttons(Theme.Red, ("ClearAll", "ERASE ALL PROGRESS", cheats.ClearAllPlayerPrefs)));

    private static Image EventDay()
    {
        // The tick and the label are made here but placed by Override and Stepper, so the
        // component and the row work on the same two objects.
        var day = new CheatMenuEventDay { Tick = Icon(Symbols.Tick, 76f).Object, TxtDay = Reading("Day") };
        return Override("Day", "Event day", day, day.TxtDay, day.ButtonAddRemoveDay);
    }

    private static Image Progression()
    {
        var list =
            new CheatMenuProgression { Tick = Icon(Symbols.Tick, 76f).Object, TxtProgressionName = Reading("List") };
        return Override("List", "Level list", list, list.TxtProgressionName, list.ButtonChangeProgression);
    }

    private static Pane Looks(CheatMenuManager cheats)
    {
        var row = Buttons(
            Theme.Green,
            ("NextArrow", "ARROW", cheats.CycleArrowSkins),
            ("NextEnvironment", "SCENERY", null),
            ("RoadColor", "ROAD", cheats.OpenCanvasChangeColorRoad));
        // The scenery button is created without an action, because the changer needs the button's
        // caption and the button needs the changer's method. It is looked up by name to close that
        // circle, so the name must match the one in the row above.
        var button = row.Object.Find("NextEnvironment")!.Require<Button>();
        var changer = new CheatMenuEnvironmentChanger
        {
            TxtButtonLevelName = button.Caption,
            EnvironmentStyles = DebugPages.EnvironmentStyles,
        };
        button.OnTap = changer.ChangeActualEnvironment;
        return row.Having(changer);
    }

    /// <summary>
    /// Adds a tick box to an ordinary stepper row. Tapping the box calls the override's
    /// ButtonEnabled, and the arrows call the step action; the override component itself lives on
    /// the row.
    /// </summary>
    private static Image Override(string name, string caption, CheatMenuOverride cheat, Label reading, Action<int> step)
    {
        var box = Button($"Override{name}", Theme.Snow, 88f, 88f).OnTapped(cheat.ButtonEnabled).At(-140f, 0f);
        box.Object.Add(cheat.Tick);
        return Stepper(name, caption, reading, step).With(box).Having(cheat);
    }

    /// <summary>
    /// The arrows pass -1 and 1 to the step action. Taking positions as centres, the caption ends
    /// at -195 and the left arrow starts at -78; that space is where Override puts its 88 wide box,
    /// from -184 to -96. Moving either neighbour can make them overlap.
    /// </summary>
    private static Image Stepper(string name, string caption, Label reading, Action<int> step) => Well(
        RowWidth, RowHeight + 8f,
        Note(caption, 220f, 60f).Aligned(Anchor.Left).At(-305f, 0f),
        IconButton($"Previous{name}", Symbols.Back, Theme.Secondary, () => step(-1), 96f).At(-30f, 0f),
        reading.At(172f, 0f),
        IconButton($"Next{name}", Symbols.Forward, Theme.Secondary, () => step(1), 96f).At(375f, 0f));

    private static Label Reading(string name) => Note("", 290f, 70f).Named(name);

    private static Label Section(string title) => Note(title, RowWidth, 44f, Theme.SmallText);

    private static Pane Buttons(Tone tone, params (string Name, string Caption, Action? OnTap)[] buttons)
    {
        // One gap is added before dividing because n buttons have only n - 1 gaps between them.
        // Three buttons get (880 + 14) / 3 - 14 = 284 each, and 3 × 284 + 2 × 14 fills the 880
        // again; a single button gets the full width.
        var width = (RowWidth + Gap) / buttons.Length - Gap;
        return Row(Gap, [.. buttons.Select(b => Button(b.Name, b.Caption, tone, b.OnTap, width, RowHeight))]);
    }
}
