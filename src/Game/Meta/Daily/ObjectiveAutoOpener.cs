/*
 * Opens the objectives page unasked when enough levels have passed since the last time. The
 * panel's OnOffered starts a one-second wait, after which OpenIfDue checks the conditions and
 * records the level and the forced flag, which makes IsDue false while it stays set. If the shop
 * has been opened, or had its automatic turn at this level, the page waits for ShopClosed.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Opens the panel by itself every few levels while the event is locked, at most once a launch.</summary>
public sealed class ObjectiveAutoOpener : Component
{
    private const float SecondsBeforeOpening = 1f;
    private const float SecondsAfterShop = 0.3f;

    private bool shopOpened;
    private bool openAfterShopClosed;

    public required ObjectiveUIMediator Panel { get; init; }

    private static ObjectiveUIAPI UiAPI => ObjectiveUIAPI.Instance;

    /// <summary>
    /// A setting below 1 turns this off. With 5 levels and a last opening at 10, it is due from
    /// level 15; the sum is made as a long so that it cannot wrap.
    /// </summary>
    private bool IsDue =>
        RemoteConfigAPI.ObjectiveLevelsForOpenAuto is >= 1 and var levels
        && UiAPI.ActualLevel >= (long)UiAPI.LastShowObjectiveAuto + levels
        && Panel is { IsRegularLevel: true, HasRunStarted: false }
        && !ChallengeMediator.IsPanelOpen
        && UiAPI is { OpenObjectiveForced: false, IsUnlocked: false };

    protected override void OnEnable()
    {
        Panel.OnOffered += Schedule;
        ShopAPI.Instance.OnShopOpened += ShopOpened;
        ShopAPI.Instance.OnShopClosed += ShopClosed;
    }

    protected override void OnDisable()
    {
        Panel.OnOffered -= Schedule;
        ShopAPI.Instance.OnShopOpened -= ShopOpened;
        ShopAPI.Instance.OnShopClosed -= ShopClosed;
    }

    /// <summary>
    /// The conditions are checked after the wait, so a run started within that second prevents the
    /// opening.
    /// </summary>
    private void Schedule() => After(SecondsBeforeOpening, OpenIfDue);

    private void OpenIfDue()
    {
        if (!IsDue)
            return;

        (UiAPI.LastShowObjectiveAuto, UiAPI.OpenObjectiveForced) = (UiAPI.ActualLevel, true);
        if (shopOpened || ShopSchedule.LastShowShopAuto == UiAPI.ActualLevel)
            openAfterShopClosed = true;
        else
            Open();
    }

    private void Open() => Panel.ShowObjectivesPage(EventPanelOpenType.Forced);

    private void ShopOpened() => shopOpened = true;

    private void ShopClosed()
    {
        if (openAfterShopClosed)
            AfterRealTime(SecondsAfterShop, Open);
        // Cleared at each closing, so one postponed opening happens once.
        openAfterShopClosed = false;
    }
}
