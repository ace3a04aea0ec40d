/*
 * Turns changes of focus into session boundaries. LoseFocus stores the total play time, queues the
 * session and monitoring records, then suspends the queue; RegainFocus reads the total back,
 * starts a fresh session and resumes the queue. Both work on the core's currentSession and
 * timeSpend, and focusLostTime links a loss to the next return.
 */
namespace Skyvolley.Sdk;

/// <summary>Ends the session when focus is lost, and begins the next when it returns.</summary>
internal sealed class SessionKeeper(HeronCore core)
{
    private const string LogTag = "APP STATE";

    // By the calendar, because the engine's clocks stand still out of focus.
    private long? focusLostTime;

    public void LoseFocus()
    {
        HeronLog.Log(LogTag, "Focus Lost - Flow Start");
        var session = core.currentSession ??= SessionData.CreateSessionData();
        var now = Utils.Timestamp();
        // A clock set back counts as 0, so the total never shrinks. With 600,000 ms from before
        // and a session of 90,000 ms the total is 690,000, sent below as 11 whole minutes.
        var timeSpent = Math.Max(now - session.start_time, 0) + core.timeSpend;
        Utils.SaveToFile(HeronFiles.TimeSpent, Utils.Decimal(timeSpent));
        CorvaneEventUtils.GetInstance().SendTimeSpendEvents(timeSpent / TimeSpan.MillisecondsPerMinute);
        MonitoringUtils.GetInstance().LogBatteryLevel(MonitoringUtils.SessionEnd);
        focusLostTime = now;

        session.RefreshBaseData();
        session.end_time = now;

        // The session record lives on, so its text is written now.
        core.AddToQueue(new HeronRequest(core.Account.UrlOf(Endpoints.Session), session));
        core.Queue(Endpoints.Monitoring, MonitoringUtils.GetInstance().TakeRecord());
        // Comes after both records are queued, so that they are in the queue when it is suspended.
        core.Requests.Suspend();
        core.Storage.SaveIfLoaded();
        HeronLog.Log(LogTag, "Focus Lost Flow End");
    }

    public void RegainFocus()
    {
        Heron.RaiseFocusReturned();
        core.timeSpend = Utils.ReadLongFromFile(HeronFiles.TimeSpent, 0);
        HeronLog.LogCustomKey("total_time_spent", Utils.Decimal(core.timeSpend));
        MonitoringUtils.GetInstance().LogBatteryLevel(MonitoringUtils.SessionStart);

        var session = core.currentSession = SessionData.CreateSessionData();
        // Null when no loss came before, which makes the comparison below false. At the default
        // interval of 300, exactly 300 seconds away is no new session, but 301 is.
        var secondsAway = (session.start_time - focusLostTime) / (double)TimeSpan.MillisecondsPerSecond;
        if (secondsAway > core.Flags.focus_interval)
            CountNewSession(session);

        HeronLog.Log(LogTag, "Focus Gained");
        core.Requests.Resume();
    }

    private void CountNewSession(SessionData session)
    {
        var counters = MetaDataUtils.GetInstance();
        counters.IncrementByOne(MetaDataKeys.TotalSessionCount);
        counters.IncrementDailySessionCount();
        counters.FlushSession();
        core.realSessionId = session.start_time;
        core.eventOrder = 0;
        HeronLog.LogCustomKey("current_session_count", Utils.Decimal(counters.GetTotalSessionCount()));
    }
}
