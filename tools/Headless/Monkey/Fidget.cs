namespace Skyvolley.Headless;

/// <summary>A restless finger. Every action takes a little time, and says what it was.</summary>
internal sealed class Fidget(Launch game, Random random)
{
    public string Act()
    {
        var action = random.Next(10) switch
        {
            < 5 => TapControls(taps: 1),
            5 or 6 => TapControls(taps: 2),
            7 => Tap(Anywhere()),
            8 => Drag(),
            _ => "waits",
        };
        game.Advance(random.Pick([0.03, 0.1, 0.3, 0.6, 1, 3]));
        return action;
    }

    /// <summary>What a player who wants to play tries: a control, or a finger held on the road.</summary>
    public string TryToGoOn()
    {
        game.Press(TestGame.Grip);
        game.Advance(0.5);
        game.Release();
        var action = TapControls(taps: 1);
        game.Advance(random.Pick([0.3, 1.2]));
        return action;
    }

    // The second tap of two lands in the same place, or on whatever else can still be reached.
    private string TapControls(int taps)
    {
        if (game.Tappable() is not [_, ..] controls)
            return "finds nothing to tap";

        var control = random.Pick(controls);
        var place = control.Pane.ScreenRect.At(Anchor.Centre);
        game.Tap(control);
        var action = $"taps {control.Object}";
        if (taps == 1)
            return action;

        game.Step(random.Next(8));
        return $"{action}, then {(random.Next(2) == 0 ? Tap(place) : TapControls(taps - 1))}";
    }

    private string Tap(Vector2 place)
    {
        game.Tap(place);
        return $"taps at {place}";
    }

    private string Drag()
    {
        var (from, to) = (Anywhere(), Anywhere());
        game.Drag(from, to);
        return $"drags from {from} to {to}";
    }

    private Vector2 Anywhere() => new(random.Next(Screen.Width), random.Next(Screen.Height));
}
