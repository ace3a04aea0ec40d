namespace Skyvolley.Sdk;

/// <summary>The SDK's screens in the server's words, with ours wherever it gives none.</summary>
internal static class HeronDialogs
{
    public static HeronDialog Terms(string name, ComplianceTerms terms, Action accept) =>
        new(
            name,
            terms.title.Or("Before you play"),
            terms.content.Or("Please read and accept the terms of service and the privacy policy."))
        {
            Links = LinksOf(terms),
            Choices = [new("Accept", terms.consent_text_action_button.Or("Accept"), accept)],
        };

    /// <param name="back">Null at start-up, where an answer is needed.</param>
    public static HeronDialog Consent(ComplianceConsent consent, Action<bool> answer, Action? back) =>
        new(
            "ConsentScreen",
            consent.title.Or("Your privacy"),
            consent.content.Or("May we use your data to personalise adverts? You can change your answer any time."))
        {
            Links = LinksOf(consent),
            Choices =
            [
                new("Agree", consent.agree_text_action_button.Or("Agree"), () => answer(true)),
                new("Decline", consent.decline_text_action_button.Or("Decline"), () => answer(false)),
            ],
            Back = back is null ? null : new("Back", consent.back_to_game_text_action_button.Or("Back to game"), back),
        };

    public static HeronDialog ForceUpdate(Action quit) =>
        new("UpdateScreen", "Update needed", "This version is too old to play. Please install the newest one.")
        {
            Choices = [new("Quit", "Quit", quit)],
        };

    public static HeronDialog Blocked(ComplianceBlocked blocked, Action quit) =>
        new("BlockedScreen", blocked.title.Or("Access blocked"), blocked.content.Or("This account cannot play."))
        {
            Warning = blocked.warning_text,
            Choices = [new("Quit", blocked.button_text.Or("Quit"), quit)],
        };

    public static HeronDialog Offline(Action close) =>
        new("OfflineScreen", "No connection", "You are offline. You can play on, and your progress is safe.")
        {
            Choices = [new("Continue", "Continue", close)],
        };

    private static DialogChoice[] LinksOf(ComplianceNotice notice) =>
    [
        .. Link("TermsLink", notice.terms_of_service_text.Or("Terms of service"), notice.terms_of_service_url),
        .. Link("PrivacyLink", notice.privacy_policy_text.Or("Privacy policy"), notice.privacy_policy_url),
    ];

    // Any other scheme would let the server start a program or open a file on the player's machine.
    private static DialogChoice[] Link(string name, string text, string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var page) && page.Scheme is "http" or "https"
            ? [new(name, text, () => Device.Current.OpenLink(page))]
            : [];

    private static string Or(this string text, string fallback) => string.IsNullOrWhiteSpace(text) ? fallback : text;
}
