namespace Skyvolley.Engine;

/// <summary>A short mono sound, made when it is first heard.</summary>
public sealed class AudioClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(synthesise);

    public string Name => name;

    /// <summary>Between -1 and 1.</summary>
    public ReadOnlySpan<float> Samples => samples.Value;
}

public interface IAudioOutput
{
    /// <summary>Holds every sound where it is.</summary>
    bool Paused { get; set; }

    /// <summary>Plays the clip once, over whatever is playing.</summary>
    void Play(AudioClip clip, float volume);

    /// <summary>Drops whatever is playing and starts the output afresh.</summary>
    void Reset();
}

public static class Audio
{
    public static IAudioOutput Output => App.Current.Host.Audio;
}
