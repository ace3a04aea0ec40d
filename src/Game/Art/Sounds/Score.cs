namespace Skyvolley.Game.Art;

/// <summary>An instrument: the strength of each overtone, by its ratio to the note's own frequency.</summary>
internal sealed record Timbre(params (float Ratio, float Strength)[] Partials)
{
    public static Timbre Pure { get; } = new((1f, 1f));

    public static Timbre Bell { get; } = new((1f, 1f), (2f, 0.3f), (3f, 0.1f), (4.2f, 0.06f));

    public static Timbre Marimba { get; } = new((1f, 1f), (4f, 0.22f), (9.2f, 0.03f));

    public static Timbre Reed { get; } = new((1f, 1f), (2f, 0.15f), (3f, 0.42f), (5f, 0.18f), (7f, 0.06f));

    public static Timbre Brass { get; } = new((1f, 1f), (2f, 0.6f), (3f, 0.42f), (4f, 0.24f), (5f, 0.12f), (6f, 0.06f));
}

/// <summary>
/// Mixes notes and puffs of noise into a clip. Each swells from silence and dies away, so none clicks.
/// </summary>
internal sealed class Score
{
    private const float Rate = AudioClip.SampleRate;
    private const float AttackSeconds = 0.004f;
    private const float LoudnessSeconds = 0.08f;
    private const float Loudness = 0.3f;

    /// <summary>
    /// A clip alone peaks just under full scale, at -1 dBFS. Where clips overlap, the output's limiter turns their sum
    /// down.
    /// </summary>
    private const float Ceiling = 0.89f;

    private float[] samples = [];

    /// <summary>
    /// A note that dies away, and slides on to <paramref name="slideTo"/> as it does. Pitches are in hertz.
    /// </summary>
    public Score Note(Timbre timbre, float pitch, float at, float seconds, float gain = 1f, float? slideTo = null)
    {
        var bend = (slideTo ?? pitch) / pitch;
        var phase = 0.0;
        return Mix(at, seconds, gain, progress =>
        {
            phase += Math.Tau * pitch * MathF.Pow(bend, progress) / Rate;

            // As on a struck instrument, the high overtones are the first to go.
            var sum = 0f;
            foreach (var (ratio, strength) in timbre.Partials)
                sum += strength * MathF.Exp((1f - ratio) * progress / 2f) * (float)Math.Sin(phase * ratio);
            return sum;
        });
    }

    /// <summary>One note after another, <paramref name="step"/> seconds apart.</summary>
    public Score Run(Timbre timbre, float[] pitches, float at, float step, float seconds, float gain = 1f)
    {
        for (var i = 0; i < pitches.Length; i++)
            Note(timbre, pitches[i], at + i * step, seconds, gain);
        return this;
    }

    public Score Chord(Timbre timbre, float[] pitches, float at, float seconds, float gain = 1f) =>
        Run(timbre, pitches, at, 0f, seconds, gain);

    /// <summary>Noise that grows duller: its cut-off falls from one frequency to the other.</summary>
    public Score Puff(float from, float to, float at, float seconds, float gain = 1f)
    {
        var noise = new Random(samples.Length);
        var (once, twice) = (0f, 0f);
        return Mix(at, seconds, gain, progress =>
        {
            var follow = 1f - MathF.Exp(-MathF.Tau * from * MathF.Pow(to / from, progress) / Rate);
            once += (noise.Range(-1f, 1f) - once) * follow;
            twice += (once - twice) * follow;
            return twice / MathF.Sqrt(follow);
        });
    }

    /// <summary>The mix, brought to the one loudness that all clips share.</summary>
    public float[] Render()
    {
        var gain = Math.Min(Loudness / LoudestMoment(), Ceiling / samples.Max(Math.Abs));
        return [.. samples.Select(sample => sample * gain)];
    }

    /// <summary>The highest root mean square over a stretch about as long as the ear averages.</summary>
    private float LoudestMoment()
    {
        var window = (int)(LoudnessSeconds * Rate);
        var (energy, most) = (0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i < window ? 0f : samples[i - window] * samples[i - window]);
            most = Math.Max(most, energy);
        }

        return MathF.Sqrt(most / window);
    }

    private Score Mix(float at, float seconds, float gain, Func<float, float> next)
    {
        var (first, count) = ((int)(at * Rate), (int)(seconds * Rate));
        Array.Resize(ref samples, Math.Max(samples.Length, first + count));
        for (var i = 0; i < count; i++)
        {
            var progress = (float)i / count;
            var envelope = Math.Min(i / (AttackSeconds * Rate), 1f) * (1f - progress) * (1f - progress);
            samples[first + i] += gain * envelope * next(progress);
        }

        return this;
    }
}
