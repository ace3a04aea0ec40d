namespace Skyvolley.Game.Services;

/// <summary>
/// The attribution account's event token for each milestone: the settings "TokenLevel10", "TokenRewarded5" and so on.
/// </summary>
/// <param name="setting">Gives the value of a setting, or null to keep the built-in one.</param>
public sealed class AttributionTokens(Func<string, string?> setting)
{
    private static readonly AppLocal<AttributionTokens> Installed = new(() => new(_ => null));

    public static ref AttributionTokens Current => ref Installed.Value;

    /// <returns>Null for a level that is no milestone.</returns>
    public string? ForLevel(int level) =>
        level is 10 or 20 or 30 or 40 or 50 or 100 or 150 ? setting($"TokenLevel{level}") ?? $"lvl{level:000}" : null;

    /// <returns>Null for a total that is no milestone.</returns>
    public string? ForRewardedTotal(int total) =>
        total is 5 or 10 or 20 or 30 or 50 ? setting($"TokenRewarded{total}") ?? $"rwd{total:000}" : null;
}
