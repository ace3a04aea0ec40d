/*
 * Plays one scripted walk through the main menu in each of two layouts, which differ only in the
 * NewMainUI remote value. Each step starts from what the last one left on screen, so the taps,
 * waits and pictures depend on their order.
 */
using Skyvolley.Game.Services;
using Skyvolley.Headless;

namespace Skyvolley.Playtest;

/// <summary>The main menu in both layouts, with each state of an upgrade button, and the settings.</summary>
internal sealed class MenuShots() : ShotGroup("menu")
{
    public override IEnumerable<Shot> Shots => [Layout("classic", isNew: false), Layout("new", isNew: true)];

    private static Shot Layout(string name, bool isNew) => new(name, snap =>
    {
        using var game = TestGame.Launch(level: 2, new()
        {
            Remote = { ["NewMainUI"] = isNew },
            Stored = { ["Coins"] = 180, ["IncomeLevel"] = 10, ["NextLevelIconAlert"] = 1 },
            Machine = host => host.IsEditor = true,
        });
        snap(game, "offer");

        game.Tap("ArrowUpgrade");
        game.Advance(0.4);
        snap(game, "bought");

        game.Tap("Settings");
        game.Advance(0.5);
        snap(game, "settings");

        var track = game.Find<OptionsSlider>().Slider.Fill.Pane.ScreenRect;
        // The drag ends at -0.2, a fifth of the width past the left edge, so it doesn't stop short
        // of the minimum.
        game.Drag(track.At(new Vector2(0.8f, 0.5f)), track.At(new Vector2(-0.2f, 0.5f)));
        snap(game, "silent");
    });
}
