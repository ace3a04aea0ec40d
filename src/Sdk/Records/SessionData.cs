namespace Skyvolley.Sdk;

/// <summary>One stretch of play, from the launch or a return to focus until focus is lost.</summary>
public sealed class SessionData : BaseData
{
    public long start_time;
    public long end_time;

    public static SessionData CreateSessionData()
    {
        var session = new SessionData { start_time = Utils.Timestamp() };
        session.FillBaseData(session.start_time);
        return session;
    }

    public long GetSessionID() => start_time;
}
