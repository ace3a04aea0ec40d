namespace Skyvolley.Engine;

/// <summary>
/// Raises an event to each of its listeners in turn. A listener that throws is reported once, and the listeners after
/// it are still called: one listener's mistake neither silences the others nor undoes what raised the event.
/// </summary>
/// <remarks>
/// Without a report of its own, a listener's exception is the app's fault (<see cref="App.ReportFault"/>), as one that
/// escapes any other callback is. No raise allocates.
/// </remarks>
public static class Listeners
{
    public static void Raise(this Action? listeners, Action<Exception>? report = null)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Report(exception, report);
            }
        }
    }

    public static void Raise<T>(this Action<T>? listeners, T value, Action<Exception>? report = null)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Report(exception, report);
            }
        }
    }

    public static void Raise<T1, T2>(
        this Action<T1, T2>? listeners, T1 first, T2 second, Action<Exception>? report = null)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(first, second);
            }
            catch (Exception exception)
            {
                Report(exception, report);
            }
        }
    }

    public static void Raise<T1, T2, T3>(
        this Action<T1, T2, T3>? listeners, T1 first, T2 second, T3 third, Action<Exception>? report = null)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(first, second, third);
            }
            catch (Exception exception)
            {
                Report(exception, report);
            }
        }
    }

    public static void Raise<T>(
        this EventHandler<T>? listeners, object? sender, T args, Action<Exception>? report = null)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(sender, args);
            }
            catch (Exception exception)
            {
                Report(exception, report);
            }
        }
    }

    private static void Report(Exception exception, Action<Exception>? report)
    {
        if (report is null)
            App.Current.ReportFault(exception);
        else
            report(exception);
    }
}
