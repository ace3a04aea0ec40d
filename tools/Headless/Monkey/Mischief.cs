/*
 * Draws what goes wrong around each launch from one shared Random, so the order of calls decides
 * what a seed yields. NextLaunch comes before the app is built, as its result goes into the
 * composition; GiveHeadStart writes through the static settings and so needs the app to exist.
 * TamperWithSave edits the settings file itself and belongs between two launches. One advert
 * script serves every launch, so what UpsetAdverts sets outlasts a relaunch.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Skyvolley.Game.Services;
using Skyvolley.StandIns;

namespace Skyvolley.Headless;

/// <summary>All that goes wrong around the monkey's game: adverts, the backend, remote values and the save.</summary>
internal sealed class Mischief(Random random)
{
    /// <summary>
    /// Reflection gathers the public constants that hold a string, so a key added there is tampered
    /// with too.
    /// </summary>
    private static readonly string[] KnownStoredKeys =
        [.. typeof(PlayerPrefsConstants).GetFields().Select(field => field.GetValue(null)).OfType<string>()];

    private readonly AdvertScript adverts = new();
    private readonly OddValues odd = new(random);
    private Dictionary<string, object?> remote = [];

    public string Remote => JsonConvert.SerializeObject(remote);

    /// <summary>Some launches get other remote values; some meet a broken backend, and keep those saved.</summary>
    public LaunchOptions NextLaunch(HeadlessHost host, bool isFirst)
    {
        var options = new LaunchOptions { Adverts = adverts, Development = OneIn(12) };
        if (!isFirst && OneIn(5))
        {
            host.Web = new BrokenBackend(random.Next());
            return options with
            {
                Backend = new Uri("https://backend.invalid"),
                Variables = name => name.Contains("_GAME_", StringComparison.Ordinal) ? "monkey" : null,
            };
        }

        // Past the first launch, 1 in 5 has already returned above; the other 4 split evenly
        // between fresh values and the earlier ones.
        if (isFirst || OneIn(2))
            remote = odd.RemoteValues();
        return options with { RemoteValues = remote };
    }

    /// <summary>Most lives begin some way into the game, with coins to spend.</summary>
    public void GiveHeadStart()
    {
        StoredLevel.Value = random.Pick([1, 2, 5, 9, 19, 29]);
        Settings.SetInt(PlayerPrefsConstants.Coins, random.Pick([0, 200, 5_000, 100_000]));
    }

    public string UpsetAdverts()
    {
        var (fill, display) = (random.Pick([1, 1, 1, 0.5, 0]), random.Pick([1, 1, 0.5]));
        // Rolled anew at each question: at 1 it always holds, since NextDouble stays below 1, and
        // at 0 it never does.
        adverts.HasFill = _ => random.NextDouble() < fill;
        adverts.CanDisplay = _ => random.NextDouble() < display;
        adverts.Delay = TimeSpan.FromSeconds(random.Pick([0, 0, 0.3, 2]));
        return $"adverts fill {fill}, display {display}, take {adverts.Delay.TotalSeconds} s";
    }

    public TimeSpan Absence() => TimeSpan.FromMinutes(random.Pick([0, 0, 1, 10, 130, 1_500, 5_000]));

    /// <returns>What it did to the stored settings, or null if it left them alone.</returns>
    public string? TamperWithSave(HeadlessHost host)
    {
        var path = Path.Combine(host.DataFolder, SettingsStore.FileName);
        if (!OneIn(3) || !File.Exists(path))
            return null;

        // With date parsing on, Json.NET would turn texts that look like dates into date tokens
        // and could write them back in another form, changing more than the one key.
        var save = JsonConvert.DeserializeObject<JObject>(
            File.ReadAllText(path), new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!;
        var key = random.Pick(OneIn(2) ? KnownStoredKeys : [.. save.Properties().Select(entry => entry.Name)]);
        // Null takes the key out altogether, and true goes in as the text True, not as a JSON
        // boolean.
        if (odd.Value() is { } value)
            save[key] = value is bool flag ? flag.ToString() : JToken.FromObject(value);
        else
            save.Remove(key);
        File.WriteAllText(path, save.ToString());
        return $"finds {key} stored as {save[key]?.ToString(Formatting.None) ?? "nothing"}";
    }

    private bool OneIn(int chances) => random.Next(chances) == 0;

    private sealed class BrokenBackend(int seed) : IWebTransport
    {
        /// <summary>
        /// A generator of its own keeps the number of requests from shifting the monkey's other
        /// draws.
        /// </summary>
        private readonly Random random = new(seed);

        public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation) => random.Next(5) switch
        {
            0 => Task.FromException<WebResponse>(new HttpRequestException("Connection refused")),
            1 => Task.FromResult(new WebResponse(500, "")),
            _ => Task.FromResult(
                new WebResponse(200, random.Pick(["", "{}", "null", "[1]", "<html>", "{\"ad_config\":7}"]))),
        };
    }
}
