namespace Skyvolley.Sdk;

/// <summary>The law under which the player is asked about personalised adverts.</summary>
public enum ConsentKind
{
    CCPA,
    GDPR,
}

/// <summary>Knows what the player must be asked before playing, and reports the answers.</summary>
public sealed class HeronComplianceManager
{
    private const string TermsAcceptedKey = "heron_tos_accepted";
    private const string VppaAcceptedKey = "heron_vppa_accepted";
    private const string ConsentStatusKey = "heron_consent_status";

    private static readonly AppLocal<HeronComplianceManager?> instance = new();

    private OpenResponse? _openResponse;

    private HeronComplianceManager(OpenResponse? openResponse) => _openResponse = openResponse;

    /// <summary>Raised by a report alone, never for a choice stored earlier.</summary>
    public event Action<bool>? OnCCPAStateChangeEvent;

    /// <inheritdoc cref="OnCCPAStateChangeEvent"/>
    public event Action<bool>? OnGDPRStateChangeEvent;

    /// <summary>Null where the server asks for no consent.</summary>
    public ConsentKind? RequiredConsent =>
        Texts.gdpr_ad_consent.required ? ConsentKind.GDPR : Texts.ccpa.required ? ConsentKind.CCPA : null;

    internal static HeronComplianceManager? Existing => instance.Value;

    /// <summary>Null until the player has chosen.</summary>
    internal static string? StoredConsentStatus =>
        Settings.HasKey(ConsentStatusKey) ? Settings.GetString(ConsentStatusKey) : null;

    internal Compliance Texts => _openResponse?.compliance ?? new Compliance();

    internal bool MustAcceptTerms => Texts.tos.required && !Settings.HasKey(TermsAcceptedKey);

    internal bool MustAcceptVppa => Texts.vppa.required && !Settings.HasKey(VppaAcceptedKey);

    internal bool HasConsentListeners => OnCCPAStateChangeEvent is not null || OnGDPRStateChangeEvent is not null;

    /// <summary>The first call creates the manager with that answer; later calls ignore theirs.</summary>
    public static HeronComplianceManager GetInstance(OpenResponse? openResponse) =>
        instance.Value ??= new HeronComplianceManager(openResponse);

    public void UpdateOpenResponse(OpenResponse? openResponse) => _openResponse = openResponse;

    public void SendCcpaStatus(bool accepted)
    {
        var core = HeronCore.Required;
        var record = RecordConsent(accepted);
        core.FirebaseHeronAdapter?.SetConsentForCcpa(accepted);
        core.AdjustHeronAdapter?.SetTrackThirdPartySharingForCcpa(accepted);
        core.Queue(Endpoints.CcpaStatus, record);
        OnCCPAStateChangeEvent.Raise(accepted);
    }

    public void SendGdprAdConsentStatus(bool accepted)
    {
        HeronCore.Required.Queue(Endpoints.GdprStatus, RecordConsent(accepted));
        OnGDPRStateChangeEvent.Raise(accepted);
    }

    internal static void AcceptTerms()
    {
        Accept(TermsAcceptedKey, Endpoints.TermsAccepted);
        HeronCore.Required.QuillonPublishingHeronAdapter?.LogAcceptTosEvent();
    }

    internal static void AcceptVppa() => Accept(VppaAcceptedKey, Endpoints.VppaAccepted);

    /// <returns>True when this version is too old to play; the player has been told.</returns>
    internal bool CheckForceUpdate()
    {
        var version = App.Current.Host.ApplicationVersion;
        if (AppVersion.Compare(version, _openResponse?.internal_config?.min_app_version) >= 0)
            return false;

        Heron.Event("force_update_seen", Heron.NoLevel, Params.New().Set("version_seen", version));
        HeronUI.Instance?.ShowForceUpdate();
        return true;
    }

    /// <returns>True when the player may not play; the player has been told.</returns>
    internal bool CheckBlocked()
    {
        if (Texts.blocked.is_blocked)
            HeronUI.Instance?.ShowBlocked(Texts.blocked);
        return Texts.blocked.is_blocked;
    }

    private static void Accept(string key, string path)
    {
        Settings.SetInt(key, 1);
        HeronCore.Required.Queue(path, BaseData.ForCurrentSession(new BaseData()));
    }

    private static CcpaGdprStatusRequestData RecordConsent(bool accepted)
    {
        Settings.SetString(ConsentStatusKey, HeronCore.Required.consentStatus = accepted ? "Authorized" : "Denied");
        return BaseData.ForCurrentSession(new CcpaGdprStatusRequestData { accepted = accepted });
    }
}
