namespace Skyvolley.Desktop.Tests;

/// <summary>The tests that open a window need Xvfb, and other systems skip them.</summary>
internal static class OnLinux
{
    /// <summary>A process has one window at a time, so the tests that open it in theirs take turns.</summary>
    public const string OwnWindow = nameof(OwnWindow);

    public static string? ReasonToSkip => OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OnLinux.ReasonToSkip;
}

internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OnLinux.ReasonToSkip;
}
