/*
 * Turns moments of the game into device vibration. Each named trigger reads a remote index, looks
 * it up in one fixed pattern table and passes the result to the general Trigger, which stays still
 * when haptics are disabled or the pattern is None. Callers share the single Instance, so its
 * IsDisabled flag governs them together.
 */
using Skyvolley.Sdk;
using static Skyvolley.Engine.HapticPattern;

namespace Skyvolley.Game.Services;

/// <summary>Haptic feedback for the moments of the game. A remote index picks the pattern of each.</summary>
public sealed class HapticAPI
{
    private static readonly AppLocal<HapticAPI> Single = new(() => new HapticAPI());

    /// <summary>
    /// Remote values are positions in this table, so reordering it changes what stored
    /// configurations mean: 7 gives HeavyImpact, while 5, 8 and 9 give LightImpact.
    /// </summary>
    private static readonly HapticPattern[] PatternByIndex =
        [None, Failure, Success, Selection, Warning, LightImpact, MediumImpact, HeavyImpact, LightImpact, LightImpact];

    private HapticAPI() { }

    public static HapticAPI Instance => Single.Value;

    public bool IsDisabled { get; set; }

    public void TriggerEnemyKill() => Trigger(RemotePattern("HapticEnemyKill", 5));

    public void TriggerGatePassed(bool isIncreasing) =>
        Trigger(isIncreasing ? RemotePattern("HapticGatePassedIncreasing", 7) : RemotePattern("HapticGatePassed", 1));

    public void TriggerButtonPressed() => Trigger(RemotePattern("HapticButtonPressed", 7));

    public void TriggerHordeKill() => Trigger(RemotePattern("HapticHordeKill", 5));

    public void TriggerCoinPickup() => Trigger(RemotePattern("HapticCoinPickup", 8));

    public void Trigger(HapticPattern pattern)
    {
        if (!IsDisabled && pattern != None)
            Device.Current.Vibrate(pattern);
    }

    private static HapticPattern RemotePattern(string key, int defaultIndex)
    {
        var index = RemoteConfig.GetInstance().GetInt(key, defaultIndex);
        if (index >= 0 && index < PatternByIndex.Length)
            return PatternByIndex[index];

        // An index outside the table, such as 10, gives no vibration; it does not return to the
        // default index.
        Log.Warning($"HAPTIC WARNING: [{index}] IS NOT A VALID INDEX");
        return None;
    }
}
