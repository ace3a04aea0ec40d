using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The levels at which the shop opens by itself.</summary>
public static class ShopSchedule
{
    private const string LastKey = "LastShowShopAuto";

    /// <summary>The level at which it last did.</summary>
    public static int LastShowShopAuto
    {
        get => Settings.GetInt(LastKey);
        set => Settings.SetInt(LastKey, value);
    }

    /// <summary>Never on the first level after a launch.</summary>
    public static bool IsDue
    {
        get
        {
            var (level, last) = (StoredLevel.Value, LastShowShopAuto);
            var (start, frequency) = (RemoteConfigAPI.SHOP_OPEN_START_LEVEL, RemoteConfigAPI.SHOP_OPEN_FREQUENCY);
            return start >= 1
                && SessionInfo.Instance.FinishedLevels >= 1
                && ((level == start && last != level)
                    || (frequency >= 1 && level > start && level >= (long)last + frequency));
        }
    }
}
