using Skyvolley.Game.Services;
using static Skyvolley.Game.Art.Timbre;
using static Skyvolley.Game.Services.SoundAPI;

namespace Skyvolley.Game.Art;

/// <summary>The sound effects. The tuned ones are all in C, so they agree when they overlap.</summary>
public static class SoundBank
{
    private const float C4 = 261.63f, Eb4 = 311.13f, E4 = 329.63f, F4 = 349.23f, G4 = 392f, A4 = 440f;
    private const float C5 = 2 * C4, E5 = 2 * E4, G5 = 2 * G4, A5 = 2 * A4;
    private const float C6 = 2 * C5, E6 = 2 * E5, G6 = 2 * G5, A6 = 2 * A5, C7 = 2 * C6;

    /// <summary>A clip for every type, named after it.</summary>
    public static SoundEffect[] Effects =>
    [
        // An arrow thuds into something soft.
        Effect(SoundType.EnemyHit, score => score
            .Note(Pure, 420f, at: 0f, seconds: 0.14f, slideTo: 120f)
            .Puff(from: 4000f, to: 700f, at: 0f, seconds: 0.06f, gain: 0.7f)),

        // A whistle winds up and lands on a chime.
        Effect(SoundType.Upgrade, score => score
            .Note(Reed, C4, at: 0f, seconds: 0.28f, gain: 0.7f, slideTo: C6)
            .Run(Bell, [G5, C6, E6], at: 0.13f, step: 0.06f, seconds: 0.36f)),

        Effect(SoundType.CoinCollect, score => score
            .Note(Bell, G6, at: 0f, seconds: 0.08f, gain: 0.8f)
            .Note(Bell, C7, at: 0.05f, seconds: 0.22f)),

        // Two sagging notes.
        Effect(SoundType.Debuff, score => score
            .Note(Reed, Eb4, at: 0f, seconds: 0.16f, slideTo: C4)
            .Note(Reed, A4 / 2f, at: 0.11f, seconds: 0.28f, slideTo: Eb4 / 2f)),

        // Three quick steps up.
        Effect(SoundType.Buff, score => score.Run(Marimba, [C5, G5, C6], at: 0f, step: 0.05f, seconds: 0.24f)),

        // A fanfare with a sparkle on its last chord.
        Effect(SoundType.Win, score => score
            .Run(Brass, [G4, C5, E5, G5], at: 0f, step: 0.1f, seconds: 0.22f)
            .Note(Brass, E5, at: 0.48f, seconds: 0.18f)
            .Chord(Brass, [C4, C5, E5, G5], at: 0.6f, seconds: 0.8f, gain: 0.55f)
            .Run(Bell, [C6, E6, G6, C7], at: 0.6f, step: 0.07f, seconds: 0.5f, gain: 0.3f)),

        // Down the minor scale, and the last note droops.
        Effect(SoundType.Lose, score => score
            .Run(Reed, [G4, F4, Eb4], at: 0f, step: 0.17f, seconds: 0.28f)
            .Note(Reed, C4, at: 0.51f, seconds: 0.65f, slideTo: A4 / 2f)),

        // The lid knocks open and coins spill out.
        Effect(SoundType.HordeChest, score => score
            .Note(Marimba, G4 / 2f, at: 0f, seconds: 0.16f, gain: 1.4f)
            .Puff(from: 2000f, to: 400f, at: 0f, seconds: 0.1f, gain: 0.7f)
            .Run(Bell, [E6, C6, G6, E6, A6, G6, C7], at: 0.1f, step: 0.055f, seconds: 0.3f, gain: 0.65f)),

        // A bubble pops; a horde is many in a row.
        Effect(SoundType.HordeMinion, score => score.Note(Pure, G4, at: 0f, seconds: 0.1f, slideTo: E6)),

        // A harp sweep that opens into a chord.
        Effect(SoundType.ShopUnlock, score => score
            .Run(Marimba, [C5, E5, G5, A5, C6, E6], at: 0f, step: 0.04f, seconds: 0.25f, gain: 0.7f)
            .Chord(Bell, [C6, G6, C7], at: 0.28f, seconds: 0.7f, gain: 0.6f)),

        Effect(SoundType.BomberHit, score => score
            .Note(Brass, 150f, at: 0f, seconds: 0.4f, gain: 0.7f, slideTo: 40f)
            .Puff(from: 3000f, to: 120f, at: 0f, seconds: 0.65f, gain: 2.2f)),
    ];

    private static SoundEffect Effect(SoundType type, Func<Score, Score> write) =>
        new(type, new AudioClip(type.ToString(), () => write(new Score()).Render()));
}
