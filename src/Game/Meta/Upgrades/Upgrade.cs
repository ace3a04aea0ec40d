using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Stored by name.</summary>
public enum UpgradeType
{
    none,
    arrow,
    income,
}

/// <summary>Analytics sends these names.</summary>
public enum PaymentType
{
    cash,
    rewarded_video,
}

/// <summary>One of the two upgrades: what it is called in each place, and how far the player has taken it.</summary>
internal sealed class Upgrade
{
    public static Upgrade Arrow { get; } = new()
    {
        Type = UpgradeType.arrow,
        Title = "Arrow",
        LevelKey = PlayerPrefsConstants.ArrowLevel,
        CashLevelKey = "LastArrowUpgradeWithCashLevel",
        Reason = WalletUpdateReason.ArrowUpgrade,
        VideoSource = RewardedVideoSource.arrow_upgrade,
    };

    public static Upgrade Income { get; } = new()
    {
        Type = UpgradeType.income,
        Title = "Income",
        LevelKey = PlayerPrefsConstants.IncomeLevel,
        CashLevelKey = "LastIncomeUpgradeWithCashLevel",
        Reason = WalletUpdateReason.IncomeUpgrade,
        VideoSource = RewardedVideoSource.income_upgrade,
    };

    /// <summary>The upgrade bought last, by either payment.</summary>
    public static UpgradeType LastUpgradeType
    {
        get => RecordText.ToEnumerator<UpgradeType>(Settings.GetString(nameof(LastUpgradeType))) ?? UpgradeType.none;
        set => Settings.SetString(nameof(LastUpgradeType), value.ToString());
    }

    public required UpgradeType Type { get; init; }

    public required string Title { get; init; }

    public required string LevelKey { get; init; }

    public required string CashLevelKey { get; init; }

    public required WalletUpdateReason Reason { get; init; }

    public required RewardedVideoSource VideoSource { get; init; }

    public int Level
    {
        get => Settings.GetInt(LevelKey, 1);
        set => Settings.SetInt(LevelKey, value);
    }

    public int Cost => RemoteConfigAPI.IDLE_INCREMENT.CostAt(Level);

    public bool CanAfford => WalletAPI.Instance.Coins >= Cost;

    /// <summary>True when the last thing bought was this upgrade's present level, and for coins.</summary>
    private bool WasJustPaidFor => LastUpgradeType == Type && Level != 1 && Level == Settings.GetInt(CashLevelKey) + 1;

    /// <summary>
    /// A purchase that leaves the player unable to afford either upgrade earns one more level for a video.
    /// </summary>
    public IdleIncrementButtonViewModel Offer() =>
        AdsAPI.IsRewardedAvailable && !Arrow.CanAfford && !Income.CanAfford && WasJustPaidFor
            ? new IdleIncrementButtonViewModelWithRewarded(Title, Level)
            : new IdleIncrementButtonViewModelWithCash(Title, Level, Cost, CanAfford);

    /// <summary>
    /// Takes the price of the next level. The button may be older than a fee paid since, so this can fail.
    /// </summary>
    public bool TryPay()
    {
        if (!CanAfford)
            return false;

        WalletAPI.Instance.UpdateCoins(Reason, -Cost, flush: true);
        Settings.SetInt(CashLevelKey, Level);
        return true;
    }
}
