/*
 * Plays generated clips through a Mixer and checks the samples it puts out: sums, loudness, volume
 * and the fades around a stop. The tests pull sound through Next, whose successive calls give
 * successive blocks, so the order of Play, Next and the stopping calls sets when each takes
 * effect. xUnit makes a new instance for each test and row, so no sound carries over.
 */
namespace Skyvolley.Desktop.Tests;

public class MixerTests
{
    private readonly Mixer mixer = new();

    [Fact]
    public void Clips_add_up_unchanged_across_blocks_and_end_in_silence()
    {
        var clip = new AudioClip("Steps", () => [0.1f, 0.2f, 0.4f]);
        mixer.Play(clip, 1f);
        var first = Next(2);
        mixer.Play(clip, 1f);

        // The second clip starts at the third sample, where 0.4 + 0.1 gives 0.5; its own 0.2 and
        // 0.4 follow, then silence.
        Assert.Equal([0.1f, 0.2f, 0.5f, 0.2f, 0.4f, 0f], [.. first, .. Next(4)], (a, b) => Math.Abs(a - b) < 1e-6f);
    }

    [Fact]
    public void A_hundred_loud_clips_at_once_neither_clip_nor_lose_their_shape()
    {
        const int Period = 100;
        float[] wave = [.. Enumerable.Range(0, 40 * Period).Select(i => MathF.Sin(i * MathF.Tau / Period))];
        for (var i = 0; i < 100; i++)
            mixer.Play(new AudioClip("Tone", () => wave), 1f);

        var sum = Next(wave.Length);

        Assert.InRange(sum.Max(Math.Abs), 0.9f, 1f);
        // The clips are identical, so their sum should be one wave scaled to a peak of 0.95. The
        // first period is left out of this check, though not of the range check above.
        Assert.All(sum.Zip(wave).Skip(Period), pair => Assert.Equal(pair.Second * 0.95f, pair.First, 0.02f));
    }

    /// <summary>The moments that stop a sound before its end. A jump in the wave is heard as a click.</summary>
    public static TheoryData<string> Stops => ["cleared", "the oldest of 32 dropped", "held", "held and let go"];

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_sound_stopped_before_its_end_fades_out_in_milliseconds_and_never_jumps(string how)
    {
        const float Level = 0.5f;
        // Both clips last a whole second, longer than the test listens, so neither ends by itself.
        var steady = new AudioClip("Steady", () => [.. Enumerable.Repeat(Level, AudioClip.SampleRate)]);
        var silent = new AudioClip("Silent", () => new float[AudioClip.SampleRate]);
        mixer.Play(steady, 1f);
        var before = Next(100);

        switch (how)
        {
            case "cleared":
                mixer.Clear();
                break;
            case "the oldest of 32 dropped":
                // With the steady clip these make 33 voices, which pushes out the oldest. Being
                // silent, they add nothing to what is measured.
                for (var voice = 0; voice < 32; voice++)
                    mixer.Play(silent, 1f);
                break;
            default:
                mixer.Hold();
                break;
        }

        var fading = Next(FiveMilliseconds);
        var after = Next(100);
        if (how == "held and let go")
        {
            Assert.True(mixer.IsSilent);
            mixer.Release();
            after = [.. after, .. Next(2 * FiveMilliseconds)];
        }

        // Starting from the last sample before the stop lets the check see a jump at the stop
        // itself.
        float[] heard = [before[^1], .. fading, .. after];
        // At steps of 0.01 at most, falling from 0.5 to silence takes at least 50 samples.
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0f, 0.01f));
        Assert.Equal(how == "held and let go" ? Level : 0f, heard[^1], 0.001f);
    }

    [Fact]
    public void The_middle_volume_sounds_half_as_loud_as_the_top_ten_decibels_down()
    {
        mixer.Play(new AudioClip("Full", () => [0.9f, 0.9f]), 0.5f);

        // Ten decibels down is a factor of about 0.316, so 0.9 comes out near 0.285.
        Assert.Equal(0.9f * MathF.Pow(10f, -10f / 20f), Next(1)[0], 0.01f);
    }

    /// <summary>
    /// A two-hundredth of a second, counted in samples.
    /// </summary>
    private const int FiveMilliseconds = AudioClip.SampleRate / 200;

    private float[] Next(int samples)
    {
        var block = new float[samples];
        mixer.Fill(block);
        return block;
    }
}
