/*
 * Runs the SDK's start as one routine that fills in the core step by step. What is known locally
 * comes first: credentials, saved configuration, user id and install time. The routine then waits
 * for the open request, whose answer decides the compliance checks and the optional services that
 * follow. BecomeReady comes last, and HeronUI holds the game scene back until the core is ready.
 */
using System.Globalization;

namespace Skyvolley.Sdk;

/// <summary>
/// The steps from the core's creation to its being ready. A forced update or a block ends them early.
/// </summary>
internal sealed class HeronStartUp(HeronCore core)
{
    public const string LogTag = "HERON INIT";

    public IEnumerator<Wait> Run()
    {
        TakeCredentials();
        SavedConfiguration.Restore();
        // Empty on a first launch; the open request replaces and saves it when the server names a
        // user.
        core.userId = Utils.ReadFromFile(HeronFiles.UserId) ?? "";
        core.installTime = KeepInstallTime();
        core.timeSpend = Utils.ReadLongFromFile(HeronFiles.TimeSpent, 0);
        (core.idfa, core.idfv) = (core.Native.AdvertisingId, core.Native.DeviceId);
        // A stored answer wins; without one the core keeps the value it already has.
        core.consentStatus = HeronComplianceManager.StoredConsentStatus ?? core.consentStatus;
        MonitoringUtils.GetInstance().LogBatteryLevel(MonitoringUtils.SessionStart);
        yield return Wait.For(new OpenRequest(core).Send());

        // Read only after the request has ended, because the request is what sets openResponse.
        var compliance = HeronComplianceManager.GetInstance(core.openResponse);
        core.isSoundFixEnabled = RemoteConfig.GetInstance().GetBool("sound_fix_enabled", false);
        var usesConsentPlatform = RemoteConfig.GetInstance().GetBool("usercentrics_enabled", false);
        // Readiness waits here until both storage requests have ended, even if they fail.
        if (core.Flags.storage_remote_enabled)
            yield return Wait.For(core.Storage.Load());
        if (core.Flags.helpshift_enabled)
            core.HelpShiftHeronAdapter?.Init(core.Account.SupportDomain, core.Account.SupportAppId);
        // Leaving here skips BecomeReady, so the loader goes on waiting behind the dialog. When an
        // update is forced, the block is not checked at all.
        if (compliance.CheckForceUpdate() || compliance.CheckBlocked())
            yield break;

        core.ReportTerms(compliance.MustAcceptTerms, compliance.Texts.tos);
        if (usesConsentPlatform)
            StartConsentPlatform(isEea: compliance.Texts.gdpr_ad_consent.required);
        StartPublishingAnalytics();
        ReportOfflineSession();
        CorvaneEventUtils.GetInstance().FetchTokenLogicsFromEndpoint();
        core.BecomeReady();
    }

    /// <summary>
    /// Keeps the first launch's time by writing only what is missing and then reading it back. A
    /// launch at 1000 stores and returns 1000; one at 5000 finds the file and still returns 1000.
    /// The current time is returned only if the file cannot be read as a number.
    /// </summary>
    private static long KeepInstallTime()
    {
        var now = Utils.Timestamp();
        WriteIfMissing(HeronFiles.FirstOpenTime, Utils.Decimal(now));
        WriteIfMissing(HeronFiles.InstallTime, Utils.Decimal(now));
        WriteIfMissing(HeronFiles.InstallDate, Time.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        return Utils.ReadLongFromFile(HeronFiles.InstallTime, now);
    }

    /// <summary>
    /// A file that exists but is empty counts as present and is left alone.
    /// </summary>
    private static void WriteIfMissing(string filename, string text)
    {
        if (Utils.ReadFromFile(filename) is null)
            Utils.SaveToFile(filename, text);
    }

    /// <summary>
    /// The file holds the id of a session to report. It is emptied after the event, so the next
    /// launch does not report it again.
    /// </summary>
    private static void ReportOfflineSession()
    {
        if (Utils.ReadFromFile(HeronFiles.OfflineFlag) is not { Length: > 0 } sessionId)
            return;

        Heron.Event("previous_offline_session", Heron.NoLevel, Params.New().Set("sessionId", sessionId));
        Utils.SaveToFile(HeronFiles.OfflineFlag, "");
    }

    /// <summary>
    /// Blank credentials are only logged; the start goes on with them.
    /// </summary>
    private void TakeCredentials()
    {
        (core.gameID, core.gameSecret) = (core.Account.GameId, core.Account.GameSecret);
        if (string.IsNullOrWhiteSpace(core.gameID) || string.IsNullOrWhiteSpace(core.gameSecret))
        {
            HeronLog.LogError(
                LogTag,
                "Game ID and Game Secret are not present, make sure you replace them with yours using "
                + "Window -> Heron -> Edit Settings");
        }
    }

    private void StartConsentPlatform(bool isEea) => core.UsercentricsHeronAdapter?.InitializeUc(
        isUcEnabled: true,
        isEea,
        isUcForced: false,
        isAutoDeny: false,
        shouldInitWithDelay: false,
        onInitialize: null,
        onAdjustTrackingSet: null,
        onLoadGame: null);

    /// <summary>
    /// Needs the user id as the open request left it, and sets both ids before Init.
    /// </summary>
    private void StartPublishingAnalytics()
    {
        if (core.QuillonPublishingHeronAdapter is not { } publishing)
            return;

        publishing.QuillonGameId = core.Account.PublishingGameId;
        publishing.CorvaneUserId = core.userId;
        publishing.Init();
    }
}
