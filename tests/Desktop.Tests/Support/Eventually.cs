using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Skyvolley.Desktop.Tests;

internal static class Eventually
{
    /// <summary>Only a failure ever takes this long, so it can afford to suit the busiest machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Waits for something that other processes bring about.</summary>
    public static void True(
        Func<bool> condition, Action? meanwhile = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, $"Never came true: {what}");
            meanwhile?.Invoke();
            Thread.Sleep(10);
        }
    }
}
