/*
 * Loads a JSON text resource that lists adapter versions by network and sets one custom key for
 * each network through the core's Firebase adapter. ReportVersionsToCrashlytics loads and parses,
 * then hands the dictionary to Report. A missing resource, unreadable data or an exception ends in
 * a log entry and does not reach the caller.
 */
using Newtonsoft.Json;
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Puts the versions of the mediated networks' adapters on crash reports.</summary>
public static class MaxVersionReporter
{
    private const string LogFilter = nameof(MaxVersionReporter);

    public static void ReportVersionsToCrashlytics()
    {
        try
        {
            if (Resources.LoadText("MaxNetworkVersions") is not { } text)
                HeronLog.Log(LogFilter, "The network versions file was not found");
            else if (JsonConvert.DeserializeObject<NetworkVersionsData>(text)?.networks is not { } networks)
                HeronLog.Log(LogFilter, "The network versions data is unreadable");
            else
                Report(networks);
        }
        catch (Exception exception)
        {
            HeronLog.LogError(LogFilter, $"Reporting the network versions failed: {exception.Message}", false);
        }
    }

    private static void Report(Dictionary<string, NetworkVersionInfo> networks)
    {
        // With no core instance or adapter the loop sets nothing. A network named "Abc" gives the
        // key max_network_abc_android_adapter.
        var analytics = HeronCore.Instance?.FirebaseHeronAdapter;
        foreach (var (network, versions) in networks)
            analytics?.SetCustomKey($"max_network_{network.ToLowerInvariant()}_android_adapter", versions.android);
    }

    private sealed record NetworkVersionsData(Dictionary<string, NetworkVersionInfo>? networks);

    private sealed record NetworkVersionInfo(string android, string ios);
}
