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
