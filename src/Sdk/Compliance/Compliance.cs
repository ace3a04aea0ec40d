/*
 * Holds the compliance section of the open answer, from which HeronComplianceManager decides what
 * to ask and show. ComplianceNotice carries what terms and consent notices share, while
 * ComplianceBlocked stands apart with its own flag and texts. Nulls in the JSON are ignored, so a
 * field keeps its initial value and readers need no null checks on the notices.
 */
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>What the server wants the player asked or told, and in which words.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class Compliance
{
    public ComplianceTerms tos = new();
    public ComplianceConsent ccpa = new();
    /// <summary>
    /// RequiredConsent tests this notice before ccpa, so when both are required only the GDPR
    /// question is asked.
    /// </summary>
    public ComplianceConsent gdpr_ad_consent = new();
    public ComplianceBlocked blocked = new();
    public ComplianceTerms vppa = new();
}

public abstract class ComplianceNotice
{
    public bool required;
    public string title = "";
    public string content = "";
    public string privacy_policy_text = "";
    public string privacy_policy_url = "";
    public string terms_of_service_text = "";
    public string terms_of_service_url = "";
}

[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class ComplianceTerms : ComplianceNotice
{
    public string consent_text_action_button = "";
}

[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class ComplianceConsent : ComplianceNotice
{
    public string agree_text_action_button = "";
    public string decline_text_action_button = "";
    public string back_to_game_text_action_button = "";
}

[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class ComplianceBlocked
{
    public bool is_blocked;
    public string title = "";
    public string content = "";
    public string warning_text = "";
    public string button_text = "";
}
