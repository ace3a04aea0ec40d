namespace Skyvolley.Game.Services;

public sealed record SoundEffect(SoundAPI.SoundType SoundType, AudioClip? AudioClip);

/// <summary>Plays the sound effects, each type at most once in a cool-down.</summary>
public sealed class SoundAPI : Component
{
    private static readonly AppLocal<SoundAPI?> _i = new();

    private readonly Dictionary<SoundType, double> _timeStamps = new(Enum.GetValues<SoundType>().Length);

    public enum SoundType
    {
        EnemyHit,
        Upgrade,
        CoinCollect,
        Debuff,
        Buff,
        Win,
        Lose,
        HordeChest,
        HordeMinion,
        ShopUnlock,
        BomberHit,
    }

    /// <summary>The first one created; null before that.</summary>
    public static SoundAPI? Instance => _i.Value;

    /// <summary>The first entry of a type counts.</summary>
    public required SoundEffect[] soundEffects { get; init; }

    /// <summary>In seconds of game time.</summary>
    public required float audioCoolDown { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float SFXVolume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    public void PlaySFX(SoundType type) => PlaySFXCustomVolume(type, SFXVolume);

    /// <summary>Plays at that volume, whatever the player has set.</summary>
    public void PlaySFXCustomVolume(SoundType type, float volume)
    {
        if (TryStartCoolDown(type) && FindClip(type) is { } clip)
            Audio.Output.Play(clip, volume);
    }

    /// <summary>Pauses or resumes all audio.</summary>
    public void Mute(bool value) => Audio.Output.Paused = value;

    protected override void OnCreate() => _i.Value = _i.Value.IfAlive() ?? this;

    private bool TryStartCoolDown(SoundType type)
    {
        if (_timeStamps.TryGetValue(type, out var last) && Time.Game < last + audioCoolDown)
            return false;

        _timeStamps[type] = Time.Game;
        return true;
    }

    private AudioClip? FindClip(SoundType type)
    {
        foreach (var effect in soundEffects)
        {
            if (effect.SoundType != type)
                continue;

            if (effect.AudioClip is null)
                Log.Warning($"The audio clip for {type} is not found.");
            return effect.AudioClip;
        }

        Log.Warning($"The sound type {type} is not recognized.");
        return null;
    }
}
