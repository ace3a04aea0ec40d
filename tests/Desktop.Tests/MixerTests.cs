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
        mixer.Play(clip, 0.5f);

        Assert.Equal([0.1f, 0.2f, 0.45f, 0.1f, 0.2f, 0f], [.. first, .. Next(4)], (a, b) => Math.Abs(a - b) < 1e-6f);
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
        Assert.All(sum.Zip(wave).Skip(Period), pair => Assert.Equal(pair.Second * 0.95f, pair.First, 0.02f));
    }

    private float[] Next(int samples)
    {
        var block = new float[samples];
        mixer.Fill(block);
        return block;
    }
}
