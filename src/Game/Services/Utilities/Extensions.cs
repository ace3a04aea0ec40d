using Skyvolley.Game.Meta;

namespace Skyvolley.Game.Services;

public static class ExtensionMethods
{
    /// <summary>A difference of exactly <paramref name="epsilon"/> is too much.</summary>
    public static bool nearlyEqual(this float a, float b, float epsilon) => Math.Abs(a - b) < epsilon;

    /// <summary>True when a single success meets the objective, whatever its target.</summary>
    public static bool isOneTimeObjective(this ObjectiveType type) => type == ObjectiveType.reach_end_with_X_arrows;
}

public static class UtilsExtensions
{
    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };
}
