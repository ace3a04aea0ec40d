namespace Skyvolley.Sdk.Tests;

public sealed class RecordTests : SdkTest
{
    private const string BaseKeys = """
        platform idfa idfv bundle lang app_version build_number device_cpu_arch os_version sdk_version playrig_version
        device_model user_tag create_date session_id real_session_id real_time_since_start_up first_install_time
        install_time timezone_offset user_id heron_id consent_status order mirror_data adid network_name campaign_name
        adgroup_name creative_name ua_cost locale
        """;

    private readonly List<string> calls = [];

    [Fact]
    public void An_event_has_exactly_the_keys_that_the_service_reads_in_order()
    {
        Host.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-3.5), null, null));
        Launch();
        Heron.Event("probe", 3, Params.New().Set("a", "x").Set("b", 2).Set("c", 0.5).CustomString("free"), "3_H");
        Sdk.Deliver();

        var columns = from kind in new[] { "string", "int", "double" }
                      from i in Enumerable.Range(1, 8)
                      select $"key_{kind}{i} value_{kind}{i}";
        var expected = $"type level level_id level_time ltv {string.Join(' ', columns)} custom_data {BaseKeys}";
        var post = Server.Events("probe")[0];
        Assert.Equal(expected.Split(), post.Record.Properties().Select(field => field.Name));
        Assert.All(
            [
                """
                "key_string1":"a","value_string1":"x","key_string2":null,"value_string2":null
                """,
                """
                "key_int1":"b","value_int1":2,"key_int2":null,"value_int2":0,
                """,
                """
                "value_double8":0.0,"custom_data":"free","platform":"android"
                """,
                """
                "timezone_offset":"-03:30:00"
                """,
            ],
            piece => Assert.Contains(piece, (string?)post.Json["data"]));
    }

    [Fact]
    public void A_ninth_key_of_a_kind_is_dropped_but_a_known_one_is_overwritten_in_place()
    {
        Create();
        var parameters = Params.New();
        Assert.Equal("no parameters", parameters.ToString());
        for (var i = 1; i <= 9; i++)
            parameters.Set($"k{i}", i);

        parameters.Set("k1", -1).Set("k9", "text").CustomString("abc");

        Assert.Equal(
            "k9: text, k1: -1, k2: 2, k3: 3, k4: 4, k5: 5, k6: 6, k7: 7, k8: 8, customData: abc", $"{parameters}");
        Assert.Equal(["You cannot set more than 8 int values for event parameters."], ConsoleLines);
    }

    [Fact]
    public void A_level_is_timed_counted_and_forwarded()
    {
        Launch(OutsideSdk.Of<IHeronAdsAdapter>(calls));
        Heron.OnLevelCompleted += () => calls.Add("completed");

        Heron.LevelStarted(7, "7_H");
        Host.Clock.Advance(TimeSpan.FromSeconds(95));
        Heron.LevelCompleted(7, "7_H");
        Heron.Event("probe", 8);
        Sdk.Deliver();

        Assert.Equal(95000, (long)Server.Events("level_completed")[0].Record["level_time"]!);
        Assert.Equal("7_H", (string?)Server.Events("probe")[0].Record["level_id"]);
        Assert.Equal(
            ["TrackEvent(level_start, [value, 7])", "TrackEvent(level_complete, [value, 7])", "completed"], calls);
        Assert.Equal(
            (1, "SUCCESS"),
            (Settings.GetInt("heron_level_complete_count"), Settings.GetString("heron_last_level_state")));
    }

    [Fact]
    public void Without_a_core_events_are_dropped_but_results_are_still_counted()
    {
        using var bare = new Launch();

        foreach (var level in new[] { 7, 7, 8 })
            Heron.LevelFailed(level, "");
        for (var level = 8; level < 16; level++)
            Heron.LevelCompleted(level, "");

        Assert.Equal(2, Settings.GetInt("heron_session_level_recurring_fail_count"));
        Assert.Equal("FFWWWWWWWW", Settings.GetString("heron_last_X_levels_fail_count"));
        Assert.Equal(11, bare.Host.Console.Count(line => line.Level == LogLevel.Warning));
    }

    [Fact]
    public void An_unreadable_stored_level_reads_as_none()
    {
        Create();
        Settings.SetString("HeronSDK_CurrentLevel", "{broken");

        Sdk.Start().Deliver();

        Assert.Equal("", (string?)Server.Events("open_request")[0].Record["level_id"]);
    }

    [Fact]
    public void A_transaction_reaches_the_service_and_the_publisher()
    {
        Launch(OutsideSdk.Of<IQuillonPublishingHeronAdapter>(calls));

        Heron.Transaction("coin", 2, -150, 350, "ArrowUpgrade");
        Sdk.Deliver();

        Assert.StartsWith(
            """{"type":"coin","amount":-150,"final_amount":350,"source":"ArrowUpgrade","level":2,"platform":""",
            (string?)Server.RecordsAt(Endpoints.Transaction)[0].Json["data"]);
        Assert.Equal("LogGameEconomyEvent(ArrowUpgrade, coin, -150, 500, 350)", calls[^1]);
    }

    [Fact]
    public void Coins_changing_hands_many_times_in_a_frame_are_each_sent_once_with_their_own_figures()
    {
        Launch();

        Sdk.Run(() =>
        {
            for (var i = 1; i <= 20; i++)
                Heron.Transaction("coin", i, i, 100 + i, "Chest");
        });
        Sdk.Deliver();

        var sent = Server.RecordsAt(Endpoints.Transaction).Select(post => post.Record).ToList();
        Assert.Equal(
            Enumerable.Range(1, 20).Select(i => (i, (long)i, 100L + i)),
            sent.Select(record => ((int)record["level"]!, (long)record["amount"]!, (long)record["final_amount"]!))
                .Order());
        Assert.Equal(20, sent.Select(record => (int)record["order"]!).Distinct().Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Advert_callbacks_are_sent_only_when_the_server_asks(bool isAsked)
    {
        Answer.ad_config.ad_callback_logs = isAsked;
        Launch();

        Heron.AdEventV2("Loaded", """{"a":1}""");
        Sdk.Deliver();

        Assert.Equal(
            isAsked ? [("AdEvent_Loaded", -1, """{"a":1}""")] : [],
            Server.RecordsAt(Endpoints.AdEvent)
                .Select(post => (post.Type!, (int)post.Record["level"]!, (string)post.Record["custom_data"]!)));
    }

    [Fact]
    public void Declining_under_the_ccpa_is_recorded_forwarded_and_announced()
    {
        Launch(OutsideSdk.Of<IFirebaseHeronAdapter>(calls), OutsideSdk.Of<IAdjustHeronAdapter>(calls));
        var compliance = HeronComplianceManager.GetInstance(null);
        compliance.OnCCPAStateChangeEvent += accepted => calls.Add($"CCPA {accepted}");
        compliance.OnGDPRStateChangeEvent += accepted => calls.Add($"GDPR {accepted}");

        compliance.SendCcpaStatus(false);
        compliance.SendGdprAdConsentStatus(true);
        Sdk.Deliver();

        Assert.Equal(
            ["SetConsentForCcpa(False)", "SetTrackThirdPartySharingForCcpa(False)", "CCPA False", "GDPR True"], calls);
        Assert.False((bool)Assert.Single(Server.RecordsAt(Endpoints.CcpaStatus)).Record["accepted"]!);
        Assert.True((bool)Assert.Single(Server.RecordsAt(Endpoints.GdprStatus)).Record["accepted"]!);
    }

    [Theory]
    [InlineData("de-AT", "DE")]
    [InlineData("he-IL", "IW")]
    [InlineData("nb-NO", "NO")]
    [InlineData("zh", "ZH")]
    [InlineData("zh-Hans-CN", "EN")]
    [InlineData("", "EN")]
    public void Languages_have_the_codes_of_the_service(string culture, string code) =>
        Assert.Equal(code, LanguageCodes.Of(culture));
}
