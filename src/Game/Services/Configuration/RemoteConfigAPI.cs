using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

/// <summary>
/// The game's remote tuning. Each getter fixes a key, its type, and the default that stands when the value is missing
/// or unreadable. The configuration is in place before any game scene starts, so no read waits.
/// </summary>
public static partial class RemoteConfigAPI
{
    public const string DevelopmentApplicationId = "com.pebbleway.games.skyvolley.development";

    private const int DefaultEndGuyMultiplier = 7;
    private const float DefaultGameSpeed = 8.5f;
    private const int DefaultLevelEndMultiplier = 3;
    private const int DefaultChestCoins = 50;
    private const int DefaultFrameRate = 60;
    private const int SlowestFrameRate = 20;
    private const int LargestMultiplier = 100;

    private static readonly AppLocal<bool> ShowsPreloader = new(() => Store.GetBool("Preloader", false));

    public static bool IsDevelopmentBuild => App.Current.Host.ApplicationId == DevelopmentApplicationId;

    public static bool GATE_EFFECTS => Store.GetBool("GateEffects", false);

    public static bool ARE_ALL_GATES_BLUE => Store.GetBool("AreAllGatesBlue", false);

    public static bool ARROWS_WIGGLE => Store.GetBool("ArrowsWiggle", false);

    public static int ARROW_SKIN => Store.GetInt("ArrowSkin", 0);

    /// <summary>A speed at which no level can be played counts as unreadable.</summary>
    public static float GAME_SPEED =>
        Store.GetFloat("GameSpeed", DefaultGameSpeed) is >= 1f and <= 100f and var speed ? speed : DefaultGameSpeed;

    /// <summary>
    /// Only whole numbers count: a fraction gives the default, as does 0, which would not steer, and a negative
    /// number, which would steer the other way.
    /// </summary>
    public static float TOUCH_SENSITIVITY_V2 => Store.GetInt("TouchSensitivity_V2", 0) is > 0 and var remote ? remote : 10;

    public static bool TOUCH_NEEDED_TO_MOVE => Store.GetBool("TouchNeededToMove", false);

    /// <summary>
    /// 0 stands for the default, and a negative number takes the giant's multiplier away. One above the largest would
    /// carry the winnings past what the wallet can bank, which would lose them.
    /// </summary>
    public static int END_GUY_MULTIPLIER =>
        (IsEditor ? null : NonZero("EndGuyMultiplier")) is { } remote and <= LargestMultiplier
            ? remote
            : DefaultEndGuyMultiplier;

    /// <summary>
    /// A video that would pay less than the decline counts as unreadable, as does one above the largest multiplier.
    /// </summary>
    public static int LEVEL_END_MULTIPLIER =>
        Store.GetInt("LevelEndMultiplier", DefaultLevelEndMultiplier) is >= 1 and <= LargestMultiplier and var remote
            ? remote
            : DefaultLevelEndMultiplier;

    public static float DELAY_NO_THANKS => Store.GetWait("DelayNoThanks", 3f);

    /// <summary>A chest never takes coins.</summary>
    public static int CHEST_COINS => AtLeast("ChestCoins", 0, DefaultChestCoins);

    public static bool LEVEL_END_FADE_ACTIVE => Store.GetBool("LevelEndFadeActive", true);

    public static float LEVEL_END_FADE_IN_TIME => Store.GetWait("LevelEndFadeInTime", 1f);

    public static float LEVEL_END_FADE_OUT_TIME => Store.GetWait("LevelEndFadeOutTime", 0.2f);

    /// <summary>A rate at which the game would stutter, or no rate at all, counts as unreadable.</summary>
    public static int TARGET_FPS => AtLeast("TargetFPS", SlowestFrameRate, DefaultFrameRate);

    public static bool SHOW_INTERSTITIALS_BEFORE_LEVEL_END_POPUP =>
        Store.GetBool("ShowInterstitialsBeforeLevelEndPopup", true);

    public static bool IS_IDLE_INCREMENT_ACTIVE => Store.GetBool("IsIdleIncrementActive", true);

    public static bool SHOW_UPGRADE_ANIMATIONS => Store.GetBool("ShowUpgradeAnimations", true);

    public static bool SHOP_ENABLED_V2 => Store.GetBool("ShopEnabled_V2", true);

    public static int SHOP_OPEN_START_LEVEL => Store.GetInt("OpenShopStartLevel", 0);

    public static int SHOP_OPEN_FREQUENCY => Store.GetInt("OpenShopFrequency", 0);

    public static int GIFT_BOX_START_LEVEL => Store.GetInt("GiftBoxStartLevel", 1);

    public static int GIFT_BOX_FREQUENCY => Store.GetInt("GiftBoxFrequency", 5);

    public static bool NEW_MAIN_UI => Store.GetBool("NewMainUI", false);

    public static int ICON_ALERT_FREQUENCY => Store.GetInt("IconAlertFrequency", 2);

    public static bool CHEATS => Store.GetBool("Cheats", false);

    /// <summary>Read once for the launch.</summary>
    public static bool PRELOADER => ShowsPreloader.Value;

    private static RemoteConfig Store => RemoteConfig.GetInstance();

    private static bool IsEditor => App.Current.Host.IsEditor;

    private static bool IsDeveloping => IsDevelopmentBuild || IsEditor;

    private static int? NonZero(string key) => Store.GetInt(key, 0) is not 0 and var remote ? remote : null;

    private static int AtLeast(string key, int least, int def) => Store.GetInt(key, def) is var remote && remote >= least
        ? remote
        : def;
}
