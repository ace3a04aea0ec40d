using System.Globalization;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

/// <summary>
/// The game's one door to analytics. The component reports the wallet, the upgrades and every level by itself. The
/// static operations, one for each other moment, are grouped by feature in the files beside this one and report at the
/// stored level. Dashboards depend on every name and key.
/// </summary>
public sealed partial class Tracker : Component
{
    internal const string OutOfArrowsEvent = "fail_out_of_arrows";

    private int rawLevel;
    private int currentIncrementalForLevel;

    public static int Level => StoredLevel.Value;

    public static bool IsFirstOpen => Settings.GetInt(PlayerPrefsConstants.FirstOpen) != 0;

    public required LevelLoader LevelLoader { get; init; }

    public required IdleIncrementMediator IdleIncrementMediator { get; init; }

    /// <summary>Sends an event of the caller's naming, with no parameters.</summary>
    public static void Track(string callID) => Heron.Event(callID, Level);

    public static void Transaction(string type, long amount, long finalAmount, string source) =>
        Heron.Transaction(type, Level, amount, finalAmount, source);

    public static void TrackLevelFailed() => Heron.LevelFailed(Level, Level.ToString(CultureInfo.InvariantCulture));

    public static void TrackOutOfArrows() => Track(OutOfArrowsEvent);

    public void ResetIncrementalForLevel() => currentIncrementalForLevel = 0;

    protected override void OnCreate()
    {
        Transaction("arrow_upgrade", 0, Settings.GetInt(PlayerPrefsConstants.ArrowLevel), "initial");
        Transaction("income_upgrade", 0, Settings.GetInt(PlayerPrefsConstants.IncomeLevel), "initial");
        WalletAPI.Instance.OnWalletUpdated += HandleWalletUpdated;
    }

    protected override void OnStart()
    {
        LevelLoader.OnLevelLoaded += HandleLevelLoaded;
        IdleIncrementMediator.OnIncomeUpgraded += (payment, level) => HandleUpgraded("income", payment, level);
        IdleIncrementMediator.OnArrowUpgraded += (payment, level) => HandleUpgraded("arrow", payment, level);
    }

    private static void Track(string name, Params parameters) => Heron.Event(name, Level, parameters);

    private void HandleLevelLoaded(int level, Gameplay gameplay, SceneLoader builder)
    {
        rawLevel = level;
        new LevelTracker(level, gameplay).Listen();
        gameplay.OnGameStarted += ResetIncrementalForLevel;
    }

    private void HandleWalletUpdated(WalletUpdate update)
    {
        // Kills pay by the dozen; their sum is reported at the finish line.
        if (update.Reason is WalletUpdateReason.RoadKill or WalletUpdateReason.HordeMinion || update.From == update.To)
            return;

        var amount = (long)update.To - update.From;
        Heron.Transaction("coin", rawLevel, amount, update.To, update.Reason.Name());
        if (amount < 0)
            OutsideAnalytics.CoinsSpent(-amount);
    }

    private void HandleUpgraded(string kind, PaymentType payment, int upgradeLevel)
    {
        currentIncrementalForLevel++;
        var paidWithVideo = payment == PaymentType.rewarded_video;
        var purchase = paidWithVideo ? $"rw_{kind}" : $"cash_{kind}";
        Heron.Event(purchase, rawLevel, Params.New().Set("upgrade_level", upgradeLevel));
        if (paidWithVideo)
            Heron.Event("rw_incremental", rawLevel, Params.New().Set("total", currentIncrementalForLevel));
        Heron.Transaction($"{kind}_upgrade", rawLevel, 1, upgradeLevel, $"{kind}_upgrade_button");
    }
}
