using System.Runtime.InteropServices;

namespace Skyvolley.Desktop;

/// <summary>
/// Adds up what is playing, and turns the sum down where it would clip. Nothing it does stops a sound mid-wave: what
/// it drops, holds or lets go it fades over a few milliseconds, as a cut would click. Any thread may call it.
/// </summary>
internal sealed class Mixer
{
    private const int MostVoices = 32;
    private const float Ceiling = 0.95f;
    private const float RecoverySeconds = 0.25f;
    private const float FadeSeconds = 0.005f;

    /// <summary>
    /// Loudness grows as the 0.6th power of a wave's amplitude, so this power of a volume makes the volume's steps
    /// sound even: the middle of the slider sounds half as loud as its top, about 10 dB down.
    /// </summary>
    private const float VolumeToAmplitude = 1f / 0.6f;

    private const float FadeStep = 1f / (FadeSeconds * AudioClip.SampleRate);

    private static readonly float Recovery = MathF.Exp(-1f / (RecoverySeconds * AudioClip.SampleRate));

    private readonly Lock gate = new();

    // The voices being faded out stay until they are silent, so there is room for as many again.
    private readonly List<Voice> voices = new(2 * MostVoices);
    private float peak;
    private float level = 1f;
    private bool held;

    /// <summary>Whatever is playing has faded out since <see cref="Hold"/>, so the output may stop.</summary>
    public bool IsSilent
    {
        get
        {
            lock (gate)
                return held && level == 0f;
        }
    }

    /// <param name="volume">From 0 to 1, as a listener hears it.</param>
    public void Play(AudioClip clip, float volume)
    {
        // Asking for the samples makes them, and that must not hold up the output's thread.
        if (clip.Samples.IsEmpty || !(volume > 0f))
            return;

        lock (gate)
        {
            if (CountPlaying() == MostVoices)
                FadeOldest();
            if (voices.Count == voices.Capacity)
                voices.RemoveAt(voices.FindIndex(static voice => voice.IsFading));
            voices.Add(new Voice(clip, MathF.Pow(Math.Min(volume, 1f), VolumeToAmplitude)));
        }
    }

    /// <summary>Fades out whatever is playing.</summary>
    public void Clear()
    {
        lock (gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                voice.FadeOut();
        }
    }

    /// <summary>Fades every sound out and keeps it where it is, until <see cref="Release"/>.</summary>
    public void Hold()
    {
        lock (gate)
            held = true;
    }

    /// <summary>Fades the held sounds back in from where they were.</summary>
    public void Release()
    {
        lock (gate)
            held = false;
    }

    /// <summary>Writes the next stretch of sound.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            // Held and faded out, nothing moves on.
            if (held && level == 0f)
                return;

            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                voice.AddTo(output);
            voices.RemoveAll(static voice => voice.IsOver);
            FadeWhole(output);
            Limit(output);
        }
    }

    private int CountPlaying()
    {
        var playing = 0;
        foreach (var voice in voices)
            playing += voice.IsFading ? 0 : 1;
        return playing;
    }

    /// <summary>One that has not been heard yet goes at once: it has no wave to cut.</summary>
    private void FadeOldest()
    {
        var oldest = voices.FindIndex(static voice => !voice.IsFading);
        if (voices[oldest].HasBegun)
            CollectionsMarshal.AsSpan(voices)[oldest].FadeOut();
        else
            voices.RemoveAt(oldest);
    }

    private void FadeWhole(Span<float> output)
    {
        var target = held ? 0f : 1f;
        foreach (ref var sample in output)
        {
            level = level < target ? Math.Min(level + FadeStep, target) : Math.Max(level - FadeStep, target);
            sample *= level;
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

    private struct Voice(AudioClip clip, float amplitude)
    {
        private int position;
        private float fade = 1f;

        public bool IsFading { readonly get; private set; }

        public readonly bool IsOver => position == clip.Samples.Length || fade == 0f;

        public readonly bool HasBegun => position > 0;

        public void FadeOut() => IsFading = true;

        public void AddTo(Span<float> output)
        {
            var rest = clip.Samples[position..];
            var count = Math.Min(rest.Length, output.Length);
            for (var i = 0; i < count && fade > 0f; i++)
            {
                if (IsFading)
                    fade = Math.Max(fade - FadeStep, 0f);
                output[i] += rest[i] * amplitude * fade;
            }

            position += count;
        }
    }
}
