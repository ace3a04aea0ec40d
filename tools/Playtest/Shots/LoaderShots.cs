/*
 * Photographs the opening screens by launching the game against a made-up server answer. Each shot
 * changes a default OpenResponse, Open turns it into JSON, and FixedAnswer returns that text to
 * every request, so no network is needed. Opening takes one picture a second after launch; the
 * last shot goes on through the settings and the privacy form, then cuts the connection.
 */
using Newtonsoft.Json;
using Skyvolley.Sdk;
using Skyvolley.StandIns;

namespace Skyvolley.Playtest;

/// <summary>The studio's logo, and the screens that a server can ask for.</summary>
internal sealed class LoaderShots() : ShotGroup("loader")
{
    private const string Page = "https://example.com/legal";

    public override IEnumerable<Shot> Shots =>
    [
        Opening("logo", _ => { }),
        Opening("terms", answer => answer.compliance.tos = new ComplianceTerms
        {
            required = true,
            terms_of_service_url = Page,
            privacy_policy_url = Page,
        }),
        Opening("consent", answer => answer.compliance.ccpa = new ComplianceConsent
        {
            required = true,
            title = "Your choice about personalised adverts",
            content =
                string.Concat(Enumerable.Repeat("Adverts keep this game free, and data makes them fit you. ", 12)),
            privacy_policy_url = Page,
        }),
        Opening("update", answer => answer.internal_config.min_app_version = "99"),
        Opening("blocked", answer => answer.compliance.blocked = new ComplianceBlocked
        {
            is_blocked = true,
            warning_text = "Write to support if you think that this is a mistake.",
        }),
        new("later", snap =>
        {
            // The chained assignment turns on both the advert consent and the reachability check;
            // the offline picture at the end belongs to the second.
            using var game = Open(answer =>
                answer.compliance.gdpr_ad_consent.required = answer.internal_config.reachability_check_enabled = true);
            game.TapWhenReady("Agree");
            game.TapWhenReady("Settings");
            Later(game, "settings");
            game.Tap("Privacy");
            Later(game, "form");
            game.Tap("Back");
            // The connection goes before the event is sent, so the event meets a machine that is
            // already offline.
            game.Host.IsOnline = false;
            Heron.Event("shot", Heron.NoLevel);
            Later(game, "offline");

            void Later(Launch launch, string name)
            {
                launch.Advance(1);
                snap(launch, name);
            }
        }),
    ];

    private static Shot Opening(string name, Action<OpenResponse> arrange) => Shot.Of(name, () => Open(arrange));

    /// <summary>
    /// The answer must be arranged before it is serialized: the transport keeps only the text, so
    /// later changes to the object would not reach the game. The caller disposes of the launch.
    /// </summary>
    private static Launch Open(Action<OpenResponse> arrange)
    {
        var answer = new OpenResponse();
        arrange(answer);
        var options = new LaunchOptions { Backend = new Uri("https://example.com"), Variables = _ => "unused" };
        var machine = new HeadlessHost { Web = new FixedAnswer(JsonConvert.SerializeObject(answer)) };
        var launch = new Launch(machine, host => GameComposition.Create(host, options));
        launch.Advance(1);
        return launch;
    }

    /// <summary>
    /// Completes at once with status 200 and the same text, whatever the address, and ignores
    /// cancellation.
    /// </summary>
    private sealed class FixedAnswer(string text) : IWebTransport
    {
        public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation) =>
            Task.FromResult(new WebResponse(200, text));
    }
}
