namespace Skyvolley.Sdk.Tests;

public sealed class LevelCounterTests : SdkTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void Each_level_record_leaves_its_counters_and_tells_the_advert_sdk()
    {
        Launch(OutsideSdk.Of<IHeronAdsAdapter>(calls));

        Heron.LevelStarted(7, "7_H");
        Heron.LevelFailed(7, "7_H");
        Heron.LevelFailed(7, "7_H");
        var afterFailures = (Settings.GetInt("heron_last_level"), Settings.GetString("heron_last_level_state"));
        Heron.LevelStarted(8, "8_H");
        Heron.LevelFailed(8, "8_H");
        Heron.LevelFailed(9, "9_H");
        Heron.LevelCompleted(8, "8_H");

        Assert.Equal((7, "FAILED"), afterFailures);
        Assert.Equal(
            [
                ("heron_current_level", "8"),
                ("heron_current_level_id", "8_H"),
                ("heron_level_start_count", "2"),
                ("heron_session_level_start_count", "2"),
                ("heron_level_complete_count", "1"),
                ("heron_session_level_complete_count", "1"),
                ("heron_session_level_fail_count", "4"),
                // Both failures of 7 count as recurring, the first because none had been counted yet; those of 8
                // and 9 do not.
                ("heron_session_level_recurring_fail_count", "2"),
                ("heron_last_level", "8"),
                ("heron_last_level_state", "SUCCESS"),
                ("heron_last_level_id", "8_H"),
                ("heron_last_X_levels_fail_count", "FFFFW"),
            ],
            Stored(
                "heron_current_level", "heron_current_level_id", "heron_level_start_count",
                "heron_session_level_start_count", "heron_level_complete_count", "heron_session_level_complete_count",
                "heron_session_level_fail_count", "heron_session_level_recurring_fail_count", "heron_last_level",
                "heron_last_level_state", "heron_last_level_id", "heron_last_X_levels_fail_count"));
        Assert.Equal(
            [
                "TrackEvent(level_start, [value, 7])", "TrackEvent(level_failed, [value, 7])",
                "TrackEvent(level_failed, [value, 7])", "TrackEvent(level_start, [value, 8])",
                "TrackEvent(level_failed, [value, 8])", "TrackEvent(level_failed, [value, 9])",
                "TrackEvent(level_complete, [value, 8])",
            ],
            calls);
    }

    [Fact]
    public void An_event_takes_the_current_levels_id_only_when_it_brings_none()
    {
        Launch();
        Heron.LevelStarted(8, "8_H");

        Heron.Event("probe", 8);
        Heron.Event("probe", 9, null, "9_H");
        Sdk.Deliver();

        Assert.Equal(["8_H", "9_H"], Server.Events("probe").Select(post => (string?)post.Record["level_id"]));
    }

    private static IEnumerable<(string, string)> Stored(params string[] keys) =>
        keys.Select(key => (key, Settings.GetString(key, Settings.GetInt(key, -1).ToString())));
}
