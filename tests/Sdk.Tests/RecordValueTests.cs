/*
 * Checks the values a launch writes into its event records: the fields not yet known, and the
 * start-up figures of the open event. Each test runs start-up against the test server until its
 * records are posted, then reads back the first record of an event by name.
 */
using System.Runtime.InteropServices;

namespace Skyvolley.Sdk.Tests;

public sealed class RecordValueTests : SdkTest
{
    [Fact]
    public void What_is_not_yet_known_is_sent_as_an_empty_value_and_never_as_null()
    {
        Launch();

        Heron.Event("probe", 1);
        Sdk.Deliver();

        var record = Server.Events("probe")[0].Record;
        // Each field is compared as its JSON text without the outer quotes. A JSON null would read
        // as "null" and fail against "", and a missing key would throw.
        Assert.Equal(
            [
                ("adid", ""), ("network_name", ""), ("campaign_name", ""), ("adgroup_name", ""),
                ("creative_name", ""), ("ua_cost", "0.0"), ("mirror_data", "[]"), ("consent_status", "NotDetermined"),
                ("sdk_version", "2026.04.20"), ("playrig_version", "2026.04.20"),
                ("device_cpu_arch", RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "ARM64" : "x86_64"),
            ],
            new[]
            {
                "adid", "network_name", "campaign_name", "adgroup_name", "creative_name", "ua_cost", "mirror_data",
                "consent_status", "sdk_version", "playrig_version", "device_cpu_arch",
            }.Select(key => (key, record[key]!.ToString(Newtonsoft.Json.Formatting.None).Trim('"'))));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_open_event_times_start_up_in_milliseconds_and_says_whether_a_configuration_came(
        bool hasConfiguration, int isUsing)
    {
        Answer.remote_config_json = hasConfiguration ? Config(("Speed", "12")) : null;
        // These two seconds pass before start-up, so they belong to real_time_since_startup but
        // not to the two durations.
        Create().Advance(2);

        Sdk.Start().Deliver();

        var record = Server.Events("open_request")[0].Record;
        // A measure is looked up by name, whichever column holds it: a name found in key_int1
        // would lead to value_int1. Single throws if a name is absent or stands twice.
        var durations = (from name in new[] { "real_duration", "game_duration", "real_time_since_startup" }
                         let column = record.Properties().Single(field => field.Value.ToString() == name).Name
                         select (double)record[column.Replace("key", "value")]!).ToList();
        Assert.Equal(("is_using_remote_config", isUsing), ((string?)record["key_int1"], (int)record["value_int1"]!));
        Assert.All(durations[..2], duration => Assert.InRange(duration, 0, 1000));
        Assert.InRange(durations[2], 2000, 3000);
    }
}
