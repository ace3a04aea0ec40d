namespace Skyvolley.Game.Services;

/// <summary>The banked coins before and after a change.</summary>
public readonly record struct WalletUpdate(int From, int To, WalletUpdateReason Reason);

/// <summary>Analytics sends these names as the source of a coin transaction.</summary>
public enum WalletUpdateReason
{
    Unknown,
    RoadKill,
    LevelEnd,
    HordeChest,
    HordeMinion,
    ArrowUpgrade,
    IncomeUpgrade,
    Cheats,
    ChallengeUnlock,
    ChallengeReward,
    EventTaskRefresh,
    CannonDefeated,
}

/// <summary>How analytics names a <see cref="WalletUpdateReason"/>.</summary>
public static class WalletUpdateReasons
{
    private static readonly string[] Names = Enum.GetNames<WalletUpdateReason>();

    /// <summary>The reason's name, as analytics sends it, without making the text again each time.</summary>
    public static string Name(this WalletUpdateReason reason) =>
        (uint)reason < (uint)Names.Length ? Names[(int)reason] : reason.ToString();
}
