using System.Globalization;
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>One format's place in the retry delay table. The delays wrap: 2, 4, 8, 16, 2, ... seconds.</summary>
internal sealed class RetryTimer(AdContext context)
{
    private static readonly List<string> DefaultTimerList = ["2", "4", "8", "16"];

    private int position;

    /// <summary>Never empty. An entry that is not a whole number is no delay.</summary>
    public static int[] ReadDelays(AdConfig config) =>
    [
        .. config.GetList("retry_periods", DefaultTimerList)
            .Select(entry => int.TryParse(entry, CultureInfo.CurrentCulture, out var seconds) ? seconds : 0),
    ];

    public void Reset() => position = 0;

    public void Schedule(Action retry) => context.StartRoutine(WaitThen(retry));

    private IEnumerator<Wait> WaitThen(Action retry)
    {
        if (context.RetryDelays is not { } delays)
        {
            Log.Error("CVAdvertisementManager has not been initialized!");
            yield break;
        }

        // A later start may have brought a shorter table.
        if (position >= delays.Length)
            position = 0;

        yield return Wait.RealSeconds(delays[position]);
        position = position + 1 < context.RetryDelays.Length ? position + 1 : 0;
        retry();
    }
}
