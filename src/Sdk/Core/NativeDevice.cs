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

    public static string Language => LanguageCodes.Of(CultureInfo.CurrentUICulture.Name);

    public static string Locale => CultureInfo.CurrentCulture.Name.Replace('-', '_');

    public static string CpuArchitecture => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.Arm64 => "ARM64",
        Architecture.Arm or Architecture.Armv6 => "ARM",
        Architecture.X64 => "x86_64",
        Architecture.X86 => "x86",
        _ => "unsupported_identifier",
    };

    public static string TimeZoneOffset =>
        App.Current.Host.Clock.GetLocalNow().Offset.ToString("c", CultureInfo.InvariantCulture);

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
}
