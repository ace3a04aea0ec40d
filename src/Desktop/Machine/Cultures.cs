using System.Runtime.InteropServices;

namespace Skyvolley.Desktop;

/// <summary>On Linux the cultures come from the system's ICU library, and without it the runtime would abort.</summary>
internal static class Cultures
{
    private const uint OldestVersion = 60, NewestVersion = 110;

    /// <summary>Must come before anything that uses a culture, which is when the runtime makes up its mind.</summary>
    public static void DoWithoutIfMissing()
    {
        if (!OperatingSystem.IsLinux())
            return;

        for (var version = OldestVersion; version <= NewestVersion; version++)
        {
            if (NativeLibrary.TryLoad("libicui18n.so." + version, out _))
                return;
        }

        AppContext.SetSwitch("System.Globalization.Invariant", true);
    }
}
