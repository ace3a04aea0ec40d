using System.Runtime.InteropServices;

namespace Skyvolley.Desktop;

/// <summary>Adds up what is playing, and turns the sum down where it would clip. Any thread may call it.</summary>
internal sealed class Mixer
{
    private const int MostVoices = 32;
    private const float Ceiling = 0.95f;
    private const float RecoverySeconds = 0.25f;

    private static readonly float Recovery = MathF.Exp(-1f / (RecoverySeconds * AudioClip.SampleRate));

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(MostVoices);
    private float peak;

    public void Play(AudioClip clip, float volume)
    {
        // Asking for the samples makes them, and that must not hold up the output's thread.
        if (clip.Samples.IsEmpty || !(volume > 0f))
            return;

        lock (gate)
        {
            if (voices.Count == MostVoices)
                voices.RemoveAt(0);
            voices.Add(new Voice(clip, Math.Min(volume, 1f)));
        }
    }

    public void Clear()
    {
        lock (gate)
            voices.Clear();
    }

    /// <summary>Writes the next stretch of sound.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                voice.AddTo(output);
            voices.RemoveAll(static voice => voice.IsOver);
            Limit(output);
        }
    }

    // The gain drops at once and comes back slowly, so a loud moment keeps the shape of its waves.
    private void Limit(Span<float> output)
    {
        foreach (ref var sample in output)
        {
            peak = Math.Max(Math.Max(Math.Abs(sample), peak * Recovery), Ceiling);
            sample *= Ceiling / peak;
        }
    }

    private struct Voice(AudioClip clip, float volume)
    {
        private int position;

        public readonly bool IsOver => position == clip.Samples.Length;

        public void AddTo(Span<float> output)
        {
            var rest = clip.Samples[position..];
            var count = Math.Min(rest.Length, output.Length);
            for (var i = 0; i < count; i++)
                output[i] += rest[i] * volume;
            position += count;
        }
    }
}
