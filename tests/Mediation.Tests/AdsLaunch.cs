/*
 * Sets up one advert manager with scripted adverts, recorded SDK calls and a local server, and
 * gives tests short ways to drive and inspect it. Tests adjust Config, Remote and Variables first;
 * StartCore then puts the configuration into the server's answer and starts the core, and Start
 * goes on to initialize the manager and wait for loads. Script may change while the launch runs.
 * Outbox holds the calls to outside modules, whereas events are read from Server after a delivery.
 */
using Newtonsoft.Json.Linq;

namespace Skyvolley.Mediation.Tests;

public enum UnitMode
{
    Single,
    BidFloor,
    PostBid,
}

/// <summary>
/// The advert manager over the house network and a loopback server, with no game around it. Interstitial units are
/// called "i", "i-high", "i-a" and so on, rewarded ones "r", "r-high", "r-a".
/// </summary>
internal sealed class AdsLaunch : IDisposable
{
    public const string Interstitial = "INTERSTITIAL";
    public const string Rewarded = "REWARDED";

    private readonly OpenResponse open = new();

    public AdsLaunch(UnitMode mode = UnitMode.Single, HeadlessHost? host = null)
    {
        Game = new SdkLaunch(Server.Account, host);
        Config.ad_callback_logs = true;
        // Single leaves these flags and the post-bid chains unset. The unit names below are the
        // same in all modes, so configuration alone picks the mode.
        Config.bidfloor_enabled = Config.bidfloor_int_enabled = Config.bidfloor_rw_enabled = mode == UnitMode.BidFloor;
        if (mode == UnitMode.PostBid)
            (Config.postbid_interstitial, Config.postbid_rewarded) = (Chain(), Chain());

        Name("BANNER_AD_UNIT_ANDROID", "banner");
        foreach (var (format, id) in new[] { (Interstitial, "i"), (Rewarded, "r") })
        {
            Name($"{format}_AD_UNIT_ANDROID", id);
            foreach (var tier in new[] { "high", "mid", "normal" })
                Name($"{format}_{tier}_AD_UNIT_ANDROID", $"{id}-{tier}");
            foreach (var slot in "abc")
                Name($"POSTBID_{format}_ANDROID_ADUNIT_{slot}", $"{id}-{slot}");
        }
    }

    public SignedServer Server { get; } = new();

    public SdkLaunch Game { get; }

    public Outbox Outbox { get; } = new();

    public AdvertScript Script { get; } = new();

    public Dictionary<string, string?> Variables { get; } = [];

    public Dictionary<string, string?> Remote { get; } = [];

    public OpenResponse Open => open;

    public AdConfig Config => open.ad_config;

    public CVAdvertisementManager Manager => Game.Run(() => CVAdvertisementManager.Instance);

    /// <summary>
    /// Means that the close button can be tapped, so an advert that is covered or gone counts as
    /// off screen.
    /// </summary>
    public bool IsAdvertOnScreen => Game.CanTap("CloseAdvert");

    /// <summary>
    /// Upper-casing lets one lower-case tier or slot serve both texts:
    /// "REWARDED_high_AD_UNIT_ANDROID" is stored as SKYVOLLEY_ADS_REWARDED_HIGH_AD_UNIT_ANDROID
    /// with the id "r-high". A null id reads the same as a name never set.
    /// </summary>
    public void Name(string setting, string? id) => Variables[$"SKYVOLLEY_ADS_{setting.ToUpperInvariant()}"] = id;

    /// <summary>Starts the SDK core, and leaves the manager to the test.</summary>
    public AdsLaunch StartCore()
    {
        open.user_id = "player";
        // Remote is turned into text here, so entries added after this call do not reach the game.
        open.remote_config_json = ConfigResponse.Write("tag", Remote);
        Server.Answer(Endpoints.Open, Reply.Json(open));
        Game.Run(() =>
        {
            AdvertStandIns.Install(
                new() { Variables = Variables.GetValueOrDefault, Outbox = Outbox, Adverts = Script });
            SdkModules.Load(Outbox);
        });
        Game.Start();
        return this;
    }

    /// <summary>Starts both, and waits for the first loads.</summary>
    public AdsLaunch Start(Action? init = null)
    {
        StartCore();
        Game.Run(init ?? (() => CVAdvertisementManager.Instance.init(false)));
        // The manager lets the SDK settle for about two seconds before it makes requests, so a
        // shorter wait would end before the first units are loaded.
        Game.Advance(2.5);
        return this;
    }

    /// <summary>
    /// Any format other than Interstitial is shown as a rewarded video.
    /// </summary>
    public void Show(string format)
    {
        if (format == Interstitial)
            Manager.showInterstitial(CorvaneInterstitialAd.InterstitialAdSource.LevelFail);
        else
            Manager.showRewardedVideo(
                CorvaneRewardedAd.RewardedAdCategory.Gatcha, CorvaneRewardedAd.RewardedAdSource.Shop, "hat");
        Game.Advance(0.2);
    }

    public void Close(bool afterWatching = false)
    {
        // A rewarded video counts down from 3 seconds, so 3.1 outlasts it even without the time
        // already played by Show.
        if (afterWatching)
            Game.Advance(3.1);
        Game.Tap("CloseAdvert");
        Game.Advance(0.2);
    }

    public List<IReadOnlyList<object?>> Calls(string module, string operation) =>
    [
        .. Outbox.Calls.Where(call => (call.Module, call.Operation) == (module, operation))
            .Select(call => call.Arguments),
    ];

    /// <summary>The units loaded or shown since this was last asked, as "r-high r-mid show:r-high".</summary>
    public string TakeSteps(string format)
    {
        // The "or" belongs to the pattern, so the module must match for "Show" as well as for
        // "Load".
        var steps = Outbox.Calls.FindAll(call => call.Module == format && call.Operation is "Load" or "Show");
        // Just the reported calls are removed; other operations and modules stay in the outbox for
        // Calls.
        Outbox.Calls.RemoveAll(steps.Contains);
        return string.Join(' ', steps.Select(call => (call.Operation == "Show" ? "show:" : "") + call.Arguments[0]));
    }

    public IReadOnlyList<Post> Events(string name)
    {
        // Sends what is still queued, since the server knows only the events that have reached it.
        Game.Deliver();
        return Server.Events(name);
    }

    /// <summary>The advert events so far, each with the JSON text that it carries.</summary>
    public List<(string Name, string Json)> AdEvents()
    {
        Game.Deliver();
        return
        [
            .. Server.RecordsAt(Endpoints.AdEvent)
                .Select(post => (post.Type!["AdEvent_".Length..], (string)post.Record["custom_data"]!)),
        ];
    }

    /// <summary>The records of one advert event, however often they were encoded.</summary>
    public List<JObject> Records(string name) =>
    [
        .. AdEvents().Where(sent => sent.Name == name)
            .Select(sent => JToken.Parse(sent.Json))
            .Select(json => json as JObject ?? JObject.Parse((string)json!)),
    ];

    public void Dispose()
    {
        // The game goes first, while the server it talks to is still there.
        Game.Dispose();
        Server.Dispose();
    }

    /// <summary>
    /// Each call builds new objects, so changing one format's chain leaves the other's alone.
    /// </summary>
    private static PostbidAdunitsConfig Chain() =>
        new() { enabled = true, adunit_a = Slot(), adunit_b = Slot(), adunit_c = Slot() };

    private static PostbidAdunitConfig Slot() => new() { enabled = true, multiplier = 1.25 };
}
