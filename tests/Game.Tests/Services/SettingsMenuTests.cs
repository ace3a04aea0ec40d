/*
 * Works the settings panel as a player would, by taps and drags, and checks the volume, the
 * vibration switch and the panel's effect on the main screen. Starting values are put into the
 * stored settings before the launch, and results are read from the settings, the controls and what
 * the host was told to play. After opening the panel, the tests let half a second pass before they
 * use its controls.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class SettingsMenuTests
{
    [Fact]
    public void The_volume_and_the_vibration_switch_act_and_survive_a_relaunch()
    {
        using var game = TestGame.Launch(new LevelSketch().Gate(10f, "+5"));
        Assert.Equal(80, Settings.GetInt("SFXVolume"));
        game.Tap("Settings");
        game.Advance(0.5);

        var track = game.Find<OptionsSlider>().Slider.Fill.Pane.ScreenRect;
        // The drag starts at 0.8 of the track, where the default volume of 80 puts the slider, and
        // ends at 0.255, which is heard as 0.25.
        game.Drag(track.At(new Vector2(0.8f, 0.5f)), track.At(new Vector2(0.255f, 0.5f)));
        game.Tap("Vibration");
        game.Advance(1);
        Assert.Equal((1, 1), (game.TimesReported("settings_tapped"), game.TimesReported("sfx_tapped")));

        // Forgets the vibrations so far, so the empty list at the end speaks for the later run.
        game.Host.Vibrations.Clear();
        using var next = game.QuitAndRelaunch();
        next.StartRun();
        // The gate stands at 10, so by 12 its sound has played, and a vibration would have shown.
        next.RunTo(12f);

        Assert.Equal([("Buff", 0.25f)], next.Host.Sounds);
        Assert.Empty(next.Host.Vibrations);
    }

    [Fact]
    public void The_panel_shows_the_version_and_a_speaker_struck_out_at_no_volume()
    {
        using var game = TestGame.Launch(setup: new() { Stored = { ["SFXVolume"] = 0 } });
        game.Tap("Settings");
        game.Advance(0.5);
        var speaker = game.Find<VolumeIcon>().Image;
        Assert.Equal(("Version " + game.App.Host.ApplicationVersion, Symbols.SpeakerMuted),
            (game.TextOf("Version"), speaker.Sprite));

        var track = game.Find<OptionsSlider>().Slider.Fill.Pane.ScreenRect;
        // The same image is checked again after the drag, so the icon must follow the slider while
        // the panel stays open.
        game.Drag(track.At(new Vector2(0f, 0.5f)), track.At(new Vector2(0.5f, 0.5f)));
        Assert.Same(Symbols.Speaker, speaker.Sprite);
    }

    /// <summary>
    /// Stored volumes are hundredths: 150 would be 1.5 and is held at 1, and -5 at 0, on the slider
    /// and in the sound alike.
    /// </summary>
    [Theory]
    [InlineData(150, 1f)]
    [InlineData(-5, 0f)]
    public void A_stored_volume_out_of_range_is_clamped(int stored, float volume)
    {
        using var game = TestGame.Launch(setup: new() { Stored = { ["SFXVolume"] = stored } });

        Assert.Equal((volume, volume), (game.Find<OptionsSlider>().Slider.Value, SoundAPI.Instance!.SFXVolume));
    }

    [Fact]
    public void Switching_vibration_on_gives_a_sample()
    {
        using var game = TestGame.Launch(setup: new() { Stored = { ["Vibration"] = 0 } });
        game.Tap("Settings");
        game.Advance(0.5);
        // Cleared after the panel has opened, so only the switch itself can account for the single
        // sample.
        game.Host.Vibrations.Clear();

        game.Tap("Vibration");

        Assert.Equal([HapticPattern.HeavyImpact], game.Host.Vibrations);
        Assert.Equal(1, Settings.GetInt("Vibration"));
    }

    [Fact]
    public void The_open_panel_holds_the_run_back_hides_the_coins_and_the_button_leaves_when_it_starts()
    {
        using var game = TestGame.Launch();
        var start = game.SwarmPosition;

        game.Tap("Settings");
        // A drag like this would otherwise start the run; the unchanged position checked below
        // shows that it did not.
        game.Drag(new Vector2(100f, 300f), new Vector2(900f, 300f));
        Assert.Null(game.TextOf("CoinCounter"));
        game.TapWhenReady("SettingsPanel/Close");
        game.Advance(0.5);
        Assert.Equal((start, false, "0"), (game.SwarmPosition, game.Shows("SETTINGS"), game.TextOf("CoinCounter")));

        game.StartRun();
        game.Advance(0.7);
        Assert.False(game.CanTap("Settings"));
    }
}
