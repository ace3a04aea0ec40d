namespace Skyvolley.Engine;

/// <summary>The two seeded random sources.</summary>
public static class Chance
{
    /// <summary>For whatever can change an outcome. The same seed and input give the same run.</summary>
    public static Random Game => App.Current.GameRandom;

    /// <summary>For particles and other decoration, so that a change of look never changes a run.</summary>
    public static Random Decoration => App.Current.DecorationRandom;

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>A uniformly distributed unit vector.</summary>
    public static Vector3 Direction(this Random random)
    {
        var y = random.Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(random.Range(0f, MathF.Tau));
        var ring = MathF.Sqrt(1f - y * y);
        return new Vector3(ring * cos, y, ring * sin);
    }
}
