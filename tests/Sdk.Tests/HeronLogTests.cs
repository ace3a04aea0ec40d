namespace Skyvolley.Sdk.Tests;

public sealed class HeronLogTests : SdkTest
{
    [Fact]
    public void The_console_follows_the_remote_flag_and_the_crash_reporter_hears_nothing()
    {
        List<string> calls = [];
        Launch(OutsideSdk.Of<IFirebaseHeronAdapter>(calls));
        HeronLog.LogError("TAG", "unheard", isCritical: true);
        Assert.Empty(ConsoleLines);

        Answer.remote_config_json = Config(("heron_logs_enabled", "True"));
        Launch();
        Assert.Equal("<HeronLog> Logging level changed to: Debug", ConsoleLines.First());

        Create();
        HeronLog.Log("TAG", "before the open answer");
        Assert.Equal("<TAG> before the open answer", ConsoleLines.Last());
        Assert.Empty(calls);
    }

    [Fact]
    public void A_file_is_logged_as_a_short_preview_on_one_line()
    {
        Create();
        HeronLog.UpdateLogLevel(HeronLogLevel.Debug);
        Utils.SaveToFile("long", "\n" + new string('x', 299));

        Assert.Equal(-1, Utils.ReadLongFromFile("long", -1));
        Assert.Contains(
            $"<ReadFromFile> Read file 'long'. Content preview: '\\n{new string('x', 198)}...(truncated)'",
            ConsoleLines);
    }

    [Fact]
    public void A_message_that_nobody_reads_is_never_put_together()
    {
        var record = new Formatted();
        Create();
        HeronLog.Log("TAG", $"unheard {record}");
        HeronLog.LogError("TAG", $"unheard {record}", isCritical: true);
        Assert.Equal(0, record.Times);

        HeronLog.UpdateLogLevel(HeronLogLevel.Debug);
        HeronLog.Log("TAG", $"heard {record}");
        Assert.Equal((1, "<TAG> heard record"), (record.Times, ConsoleLines.Last()));
    }

    private sealed class Formatted
    {
        public int Times { get; private set; }

        public override string ToString()
        {
            Times++;
            return "record";
        }
    }
}
