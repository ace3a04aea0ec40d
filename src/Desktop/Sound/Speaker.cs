using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Skyvolley.Desktop;

/// <summary>The default sound device. Until it is opened, and where there is none, the game plays silently.</summary>
internal sealed unsafe class Speaker : IAudioOutput, IDisposable
{
    private const int BlockSamples = 512;

    private readonly Mixer mixer = new();
    private GCHandle<Mixer> mixerHandle;
    private SDL_AudioStream* stream;
    private bool deviceStopped;

    // What the mixer was last told, so that a frame that changes nothing takes none of its locks.
    private bool mixerHeld;

    public bool Paused
    {
        get;
        set
        {
            field = value;
            RunOrHold();
        }
    }

    /// <summary>
    /// Holds every sound while the window is in the background, whatever the game has asked for. Set on every frame:
    /// the device stops only once what was playing has faded out.
    /// </summary>
    public bool InBackground
    {
        get;
        set
        {
            field = value;
            RunOrHold();
        }
    }

    public void Open()
    {
        SystemComplaints.SilenceSound();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        mixerHandle = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixerHandle));

        // A device opens stopped.
        deviceStopped = true;
        RunOrHold();
    }

    public void Play(AudioClip clip, float volume)
    {
        if (stream is not null)
            mixer.Play(clip, volume);
    }

    public void Reset()
    {
        mixer.Clear();
        Paused = false;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        var block = stackalloc float[BlockSamples];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            mixer.Fill(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }

    private void RunOrHold()
    {
        if (stream is null)
            return;

        var hold = Paused || InBackground;
        if (hold != mixerHeld)
        {
            if (hold)
                mixer.Hold();
            else
                mixer.Release();
            mixerHeld = hold;
        }

        if (hold && !deviceStopped && mixer.IsSilent)
            deviceStopped = SDL_PauseAudioStreamDevice(stream);
        else if (!hold && deviceStopped)
            deviceStopped = !SDL_ResumeAudioStreamDevice(stream);
    }
}
