/*
 * Checks what the player hears and feels: cool-downs and volumes of sounds, the quality of the
 * clips, the sounds of a run, and the choice of haptic patterns. The tests act on SoundAPI,
 * HapticAPI or a running level and read what the host has recorded in Sounds, Vibrations and
 * Console.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Services.SoundAPI;

namespace Skyvolley.Game.Tests;

public sealed class FeedbackTests
{
    /// <summary>
    /// As an amplitude, one decibel below full scale is 10^(-1/20), or about 0.891.
    /// </summary>
    private const float MinusOneDecibel = 0.891f;

    [Fact]
    public void Each_sound_waits_out_its_own_cool_down_and_plays_at_the_players_volume()
    {
        using var launch = new Launch();
        var sound = AddSound(SoundBank.Effects);

        // A volume above the range is played as 1. The second Buff falls within the cool-down and
        // is dropped, while Win has a cool-down of its own and plays at 0.4.
        sound.SFXVolume = 1.5f;
        sound.PlaySFX(SoundType.Buff);
        sound.SFXVolume = 0.4f;
        sound.PlaySFX(SoundType.Buff);
        sound.PlaySFX(SoundType.Win);
        // Just longer than the cool-down of 0.1 that AddSound sets, so Buff may play again.
        launch.Advance(0.11);
        sound.PlaySFXCustomVolume(SoundType.Buff, 0.9f);

        Assert.Equal([("Buff", 1f), ("Win", 0.4f), ("Buff", 0.9f)], launch.Host.Sounds);
    }

    [Fact]
    public void A_missing_sound_is_logged_once_in_a_cool_down()
    {
        using var launch = new Launch();
        // Win has an entry without a clip and Lose has no entry; each gets its own message, and
        // the repeated Win stays silent.
        var sound = AddSound([new(SoundType.Win, null)]);

        sound.PlaySFX(SoundType.Win);
        sound.PlaySFX(SoundType.Win);
        sound.PlaySFX(SoundType.Lose);

        Assert.Empty(launch.Host.Sounds);
        Assert.Equal(
            ["The audio clip for Win is not found.", "The sound type Lose is not recognized."],
            launch.Host.Console.Select(line => line.Text));
    }

    [Fact]
    public void Every_type_has_a_clip_that_is_short_even_and_free_of_clicks()
    {
        Assert.Equal(Enum.GetValues<SoundType>(), SoundBank.Effects.Select(effect => effect.SoundType));
        Assert.All(SoundBank.Effects, effect =>
        {
            var samples = effect.AudioClip!.Samples.ToArray();
            // The loudest twelfth of a second by root mean square, so a quiet tail does not lower
            // the figure.
            var loudness = samples.Chunk(AudioClip.SampleRate / 12).Max(part => Math.Sqrt(part.Average(x => x * x)));

            Assert.InRange(samples.Length, AudioClip.SampleRate / 20, AudioClip.SampleRate * 3 / 2);
            Assert.InRange(loudness, 0.22, 0.33);
            Assert.InRange(samples.Max(Math.Abs), 0f, MinusOneDecibel);
            // A clip that starts or ends away from zero would jump there, which is heard as a
            // click.
            Assert.Equal(0f, Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0.001f);
        });

        // The mix has the room up to full scale to itself: the loudest clip comes within a decibel of the ceiling.
        Assert.InRange(
            SoundBank.Effects.Max(effect => effect.AudioClip!.Samples.ToArray().Max(Math.Abs)),
            MinusOneDecibel / 1.13f,
            MinusOneDecibel);
    }

    /// <summary>
    /// The gates of +5 and -5 cancel out, so the horde meets 20 or 6 arrows: the first lot wins
    /// through to the chest, the second loses.
    /// </summary>
    [Theory]
    [InlineData(20, "Buff, Debuff, HordeMinion, HordeChest, EnemyHit, Win")]
    [InlineData(6, "Buff, Debuff, HordeMinion, Lose")]
    public void A_run_is_heard_at_its_gates_its_horde_and_its_end(int arrows, string heard)
    {
        using var game = Running.With(arrows, length: 90f).Gate(8f, "+5").Gate(14f, "-5").Horde(25f).Start();
        // Sounds made while the level starts are not part of the run.
        game.Host.Sounds.Clear();

        game.RunToOutcome();
        game.Advance(1);

        Assert.Equal(heard, string.Join(", ", game.Host.Sounds.Select(sound => sound.Clip).Distinct()));
    }

    /// <summary>
    /// Without an index the default pattern is felt, and 0 means none, without a warning. An index
    /// out of range warns even while haptics are disabled.
    /// </summary>
    [Theory]
    [InlineData("", false, HapticPattern.Failure, false)]
    [InlineData("3", false, HapticPattern.Selection, false)]
    [InlineData("0", false, null, false)]
    [InlineData("3", true, null, false)]
    [InlineData("12", true, null, true)]
    [InlineData("-1", false, null, true)]
    public void A_remote_index_picks_the_haptic_pattern(string index, bool disabled, HapticPattern? felt, bool warns)
    {
        using var launch = new Launch();
        RemoteValues.Set("HapticGatePassed", index);
        HapticAPI.Instance.IsDisabled = disabled;

        HapticAPI.Instance.TriggerGatePassed(isIncreasing: false);

        // The cast to a nullable makes "no vibration" come out as null and not as the first
        // pattern; more than one vibration throws.
        Assert.Equal(felt, launch.Host.Vibrations.Cast<HapticPattern?>().SingleOrDefault());
        Assert.Equal(
            warns ? [$"HAPTIC WARNING: [{index}] IS NOT A VALID INDEX"] : [],
            launch.Host.Console.Select(line => line.Text));
    }

    private static SoundAPI AddSound(SoundEffect[] effects) =>
        World.Add(new SceneObject("Sound")).Add(new SoundAPI { soundEffects = effects, audioCoolDown = 0.1f });
}
