namespace Skyvolley.Sdk;

/// <summary>
/// The device, user and session fields of every record. The field names are the keys on the wire, and times are
/// milliseconds since 1970.
/// </summary>
public class BaseData
{
    public const string KitVersion = "2026.04.20";

    // The service files every build of this game under this platform.
    public string? platform = "android";
    public string? idfa;
    public string? idfv;
    public string? bundle;
    public string? lang;
    public string? app_version;
    public string? build_number;
    public string? device_cpu_arch;
    public string? os_version;
    public string? sdk_version;
    public string? playrig_version;
    public string? device_model;
    public string? user_tag;
    public long create_date;
    public long session_id;
    public long real_session_id;
    public float real_time_since_start_up;
    public long first_install_time;
    public long install_time;
    public string? timezone_offset = "";
    public string? user_id;
    public string? heron_id;
    public string? consent_status = "";
    public int order;
    public List<MirrorData>? mirror_data;
    public string? adid = "";
    public string? network_name = "";
    public string? campaign_name = "";
    public string? adgroup_name = "";
    public string? creative_name = "";
    public double ua_cost;
    public string? locale;

    /// <summary>
    /// Fills every field and takes the next record number. After a failure the rest stay as they were.
    /// </summary>
    public void FillBaseData(long sessionID)
    {
        try
        {
            Fill(sessionID);
        }
        catch (Exception exception)
        {
            Log.Info(exception.ToString());
        }
    }

    /// <summary>Reads again what may have changed while a session ran.</summary>
    public void RefreshBaseData()
    {
        var core = HeronCore.Required;
        (idfa, idfv) = (core.idfa, core.idfv);
        lang = NativeDevice.Language;
        user_tag = RemoteConfig.GetInstance().userTag;
        real_time_since_start_up = (float)Time.Real;
        consent_status = core.consentStatus;
    }

    /// <summary>Fills a new record for the current session, and returns it.</summary>
    internal static T ForCurrentSession<T>(T record) where T : BaseData
    {
        record.FillBaseData(HeronCore.Required.GetCurrentSession().GetSessionID());
        return record;
    }

    private void Fill(long sessionID)
    {
        var host = App.Current.Host;
        bundle = host.ApplicationId;
        RefreshBaseData();

        var core = HeronCore.Required;
        app_version = host.ApplicationVersion;
        build_number = core.buildNumber;
        device_cpu_arch = NativeDevice.CpuArchitecture;
        os_version = host.Device.Facts.OperatingSystem;
        sdk_version = playrig_version = KitVersion;
        device_model = host.Device.Facts.Model;
        create_date = Utils.Timestamp();
        session_id = sessionID;
        real_session_id = core.realSessionId;
        first_install_time = core.firstInstallTime;
        install_time = core.installTime;
        user_id = heron_id = core.userId;
        mirror_data = core.mirrorData ?? [];
        adid = core.adjustId;
        (network_name, campaign_name, adgroup_name, creative_name, ua_cost) = core.attribution;
        order = core.eventOrder++;
        locale = NativeDevice.Locale;
        timezone_offset = NativeDevice.TimeZoneOffset;
    }
}

/// <summary>A value that the server hands out on opening and wants back in every record.</summary>
public sealed class MirrorData
{
    public string? key;
    public string? value;
}

/// <summary>The advert that brought the player, and what it cost.</summary>
public sealed record Attribution(string Network, string Campaign, string AdGroup, string Creative, double Cost)
{
    public static Attribution Unknown { get; } = new("", "", "", "", 0);
}
