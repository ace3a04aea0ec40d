/*
 * Starts a session, asks the server to open it and settles which answer the core will use. A fresh
 * answer, or a cached one that the server answers with No Content, goes through Accept, which
 * applies and saves it. After any other outcome the cached answer is only put in place. With no
 * cache either, openResponse stays as it was.
 */
using System.Net;
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>Opens the session with the server and takes its answer, or failing that the one cached last.</summary>
internal sealed class OpenRequest(HeronCore core)
{
    private const string LogTag = "OPEN REQUEST";

    public IEnumerator<Wait> Send()
    {
        var session = core.currentSession = SessionData.CreateSessionData();
        core.realSessionId = session.real_session_id = session.start_time;

        // Null when nothing readable is cached; the hash is then sent empty.
        var cached = Utils.ReadJsonFromFile<OpenResponse>(HeronFiles.CachedOpenResponse);
        var body = new OpenData { is_old_user = !RemoteConfig.GetInstance().IsFirstOpen(), hash = cached?.hash ?? "" };
        // Taken before the request is sent, so that Accept can measure how long it took on both
        // clocks.
        var (realStart, gameStart) = (Time.Real, Time.Game);
        GenericResponse<OpenResponse>? response = null;
        yield return Wait.For(core.Ask<OpenResponse>(Endpoints.Open, body, LogTag, answer => response = answer));

        if (response is { responseCode: (long)HttpStatusCode.OK, data: { } fresh })
        {
            Accept(fresh, realStart, gameStart);
        }
        else if (cached is not null && response is { responseCode: (long)HttpStatusCode.NoContent })
        {
            Heron.Event("hashed_open_response", Heron.NoLevel);
            Accept(cached, realStart, gameStart);
        }
        else if (cached is not null)
        {
            // Unlike Accept, this applies no configuration, saves nothing and sends no
            // open_request event.
            core.openResponse = cached;
            Heron.Event("fallback_open_response", Heron.NoLevel);
        }
    }

    /// <summary>
    /// Turns 1.5 seconds into 1500.
    /// </summary>
    private static double Milliseconds(double seconds) => seconds * TimeSpan.MillisecondsPerSecond;

    private void Accept(OpenResponse answer, double realStart, double gameStart)
    {
        // Serialized once for both the log and the cache file, which the next launch reads back
        // for its hash and as its fallback.
        var json = JsonConvert.SerializeObject(answer);
        HeronLog.Log(LogTag, json);
        core.openResponse = answer;
        SavedConfiguration.Apply(answer.remote_config_json);
        Utils.SaveToFile(HeronFiles.CachedOpenResponse, json);

        // An answer that names no user must not make a known player a stranger.
        if (answer.user_id != "" && answer.user_id != core.userId)
            Utils.SaveToFile(HeronFiles.UserId, core.userId = answer.user_id);
        core.mirrorData = answer.mirror_data;
        // Read after Apply, so that the tag is taken once this answer's configuration has been
        // handed over.
        core.GetCurrentSession().user_tag = RemoteConfig.GetInstance().userTag;

        var measurements = Params.New()
            .Set("real_duration", Milliseconds(Time.Real - realStart))
            .Set("game_duration", Milliseconds(Time.Game - gameStart))
            .Set("real_time_since_startup", Milliseconds(Time.Real))
            .Set("is_using_remote_config", answer.remote_config_json is null ? 0 : 1);
        Heron.Event("open_request", Heron.NoLevel, measurements);
    }
}
