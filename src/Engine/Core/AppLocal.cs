namespace Skyvolley.Engine;

/// <summary>
/// A class-wide value that lives in the current <see cref="App"/>. Every static facade, single instance and class-wide
/// event keeps its state in one; a mutable static field would leak from one launch into another.
/// </summary>
/// <example>
/// <code>
/// private static readonly AppLocal&lt;Action?&gt; Opened = new();
/// public static event Action? OnOpened { add => Opened.Value += value; remove => Opened.Value -= value; }
/// </code>
/// </example>
/// <param name="initial">Makes the value on its first use in each app. Without it, the value is the default.</param>
public sealed class AppLocal<T>(Func<T>? initial = null)
{
    private readonly int slot = AppLocalSlots.Take();

    public ref T Value => ref In(App.Current);

    /// <summary>The value of that app, from whichever thread.</summary>
    public ref T In(App app) => ref app.Local(slot, initial);
}

internal static class AppLocalSlots
{
    private static int taken;

    public static int Take() => Interlocked.Increment(ref taken);
}
