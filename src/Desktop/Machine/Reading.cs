using System.Diagnostics;

namespace Skyvolley.Desktop;

/// <summary>A fact that the system can take milliseconds to tell, and so is asked for only now and then.</summary>
internal sealed class Reading<T>(Func<T> take, TimeSpan lasts)
{
    private (T Value, long Taken)? last;

    public T Value
    {
        get
        {
            if (last is not { Taken: var taken } || Stopwatch.GetElapsedTime(taken) > lasts)
                last = (take(), Stopwatch.GetTimestamp());
            return last.Value.Value;
        }
    }
}
