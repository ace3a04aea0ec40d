namespace Skyvolley.Sdk;

/// <summary>
/// The loader screen: it starts the core, asks what the server wants asked, and then loads the game. It outlives its
/// scene, for the screens that can come up later.
/// </summary>
public sealed class HeronUI : Component
{
    private const int FrameRate = 60;
    private const int GameScene = 1;
    private const float DefaultMinimumSeconds = 2.5f;
    private const float SecondsToWaitForAdverts = 5f;

    private static readonly AppLocal<HeronUI?> Current = new();

    private SceneObject? screen;
    private SceneObject? offlineScreen;
    private bool hasToldOfOutage;
    private bool gameIsBehind;

    public static HeronUI? Instance => Current.Value.IfAlive();

    /// <summary>True when the server asks for consent, so that the settings should offer the form.</summary>
    public static bool HasConsentSettings =>
        Instance is not null && HeronComplianceManager.Existing?.RequiredConsent is not null;

    /// <summary>Makes the dormant object that shows a dialog above everything else.</summary>
    public required Func<HeronDialog, SceneObject> BuildDialog { get; init; }

    /// <summary>Lets the player change the answer about personalised adverts.</summary>
    public void ShowConsentSettings()
    {
        if (HeronComplianceManager.Existing is { RequiredConsent: { } kind } compliance)
            AskConsent(compliance, kind, accepted => ReportConsent(compliance, kind, accepted), back: Close);
    }

    /// <summary>Shows only while the device is offline, and once for each outage.</summary>
    public void ShowNetworkOfflineDialog()
    {
        var isOffline = !Device.Current.IsOnline;
        if (isOffline && !hasToldOfOutage && !offlineScreen.IsAlive())
        {
            offlineScreen = Object.Add(Build(HeronDialogs.Offline(() => offlineScreen?.Destroy())));

            // It may come up in the middle of a run, which must not be lost behind it.
            if (!App.IsSuspended)
                App.SuspendFor(offlineScreen);
        }

        hasToldOfOutage = isOffline;
    }

    internal void ShowForceUpdate() => Show(HeronDialogs.ForceUpdate(App.RequestQuit));

    internal void ShowBlocked(ComplianceBlocked blocked) => Show(HeronDialogs.Blocked(blocked, App.RequestQuit));

    private SceneObject Build(HeronDialog dialog) => BuildDialog(dialog with { OverGame = gameIsBehind });

    protected override void OnCreate()
    {
        Current.Value = this;
        Object.KeepAcrossLoads();
    }

    protected override void OnStart()
    {
        Screen.TargetFrameRate = FrameRate;
        var core = HeronCore.Required;
        core.onOpen += HandleOpen;
        core.Init();
        StartRoutine(LoadGame(core));
    }

    private static void ReportConsent(HeronComplianceManager compliance, ConsentKind kind, bool accepted)
    {
        HeronLog.Log("SETTINGSPopup", (accepted ? "User agreed to " : "User declined ") + kind);
        if (kind == ConsentKind.CCPA)
            compliance.SendCcpaStatus(accepted);
        else
            compliance.SendGdprAdConsentStatus(accepted);
    }

    private void HandleOpen(bool consentRequired, ComplianceTerms terms)
    {
        if (!consentRequired)
            return;

        HeronCore.Required.QuillonPublishingHeronAdapter?.LogShowTosEvent();
        AskToAccept("TermsScreen", terms, HeronComplianceManager.AcceptTerms);
    }

    private IEnumerator<Wait> LoadGame(HeronCore core)
    {
        var start = Time.Real;
        yield return Wait.Until(() => core.sdkIsReady && !screen.IsAlive());

        var compliance = HeronComplianceManager.GetInstance(core.openResponse);
        if (compliance.MustAcceptVppa)
            AskToAccept("VideoPrivacyScreen", compliance.Texts.vppa, HeronComplianceManager.AcceptVppa);
        yield return Wait.Until(() => !screen.IsAlive());

        Action? report = null;
        if (compliance.RequiredConsent is { } kind && HeronComplianceManager.StoredConsentStatus is null)
            AskConsent(compliance, kind, accepted => report = () => ReportConsent(compliance, kind, accepted), null);

        var minimum =
            RemoteConfig.GetInstance().GetWait("heron_minimum_time_to_load_gamescene", DefaultMinimumSeconds);
        yield return Wait.Until(() => !screen.IsAlive() && Time.Real - start >= minimum);
        yield return Wait.For(World.LoadScene(GameScene));
        gameIsBehind = true;

        // The advert manager starts with the game's scenes, and would never hear of an answer reported before that.
        var patience = Time.Real + SecondsToWaitForAdverts;
        yield return Wait.Until(() => report is null || compliance.HasConsentListeners || Time.Real > patience);
        report?.Invoke();
    }

    private void AskToAccept(string name, ComplianceTerms terms, Action accept) =>
        Show(HeronDialogs.Terms(name, terms, accept + Close));

    private void AskConsent(HeronComplianceManager compliance, ConsentKind kind, Action<bool> answer, Action? back)
    {
        var texts = kind == ConsentKind.CCPA ? compliance.Texts.ccpa : compliance.Texts.gdpr_ad_consent;
        Show(HeronDialogs.Consent(texts, answer + (_ => Close()), back));
    }

    private void Show(HeronDialog dialog)
    {
        Close();
        screen = Object.Add(Build(dialog));
    }

    private void Close() => screen?.Destroy();
}
