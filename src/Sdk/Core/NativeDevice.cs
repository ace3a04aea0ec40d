using System.Globalization;
using System.Runtime.InteropServices;
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>
/// What records say about the device. The ids are random, made once, and live as long as the data folder.
/// </summary>
internal sealed record NativeDevice(
    [property: JsonProperty(Required = Required.Always)] string AdvertisingId,
    [property: JsonProperty(Required = Required.Always)] string DeviceId,
    [property: JsonProperty(Required = Required.Always)] long FirstInstallTime)
{
    public const string BuildNumber = "1";

    // Every record reads these, and they change seldom: each is worked out again only when what it comes from changes.
    private static Remembered<string>? language, locale;
    private static Remembered<TimeSpan>? timeZoneOffset;

    public static string Language =>
        Remember(ref language, CultureInfo.CurrentUICulture.Name, static name => LanguageCodes.Of(name));

    public static string Locale =>
        Remember(ref locale, CultureInfo.CurrentCulture.Name, static name => name.Replace('-', '_'));

    public static string CpuArchitecture => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.Arm64 => "ARM64",
        Architecture.Arm or Architecture.Armv6 => "ARM",
        Architecture.X64 => "x86_64",
        Architecture.X86 => "x86",
        _ => "unsupported_identifier",
    };

    public static string TimeZoneOffset => Remember(
        ref timeZoneOffset,
        App.Current.Host.Clock.GetLocalNow().Offset,
        static offset => offset.ToString("c", CultureInfo.InvariantCulture));

    public static int MemoryInUseMegabytes => (int)(Environment.WorkingSet >> 20);

    public static NativeDevice Load()
    {
        if (Utils.ReadJsonFromFile<NativeDevice>(HeronFiles.Device) is { } known)
            return known;

        // Not from the launch's seed: two players must never share an id, and no outcome depends on one.
        var device = new NativeDevice(Guid.NewGuid().ToString(), Guid.NewGuid().ToString("N"), Utils.Timestamp());
        Utils.SaveToFile(HeronFiles.Device, JsonConvert.SerializeObject(device));
        return device;
    }

    private static string Remember<T>(ref Remembered<T>? kept, T source, Func<T, string> make)
    {
        // One object holds both halves, so that apps on other threads never see one without the other.
        if (kept is { } known && EqualityComparer<T>.Default.Equals(known.Source, source))
            return known.Value;

        var value = make(source);
        kept = new Remembered<T>(source, value);
        return value;
    }

    private sealed record Remembered<T>(T Source, string Value);
}
