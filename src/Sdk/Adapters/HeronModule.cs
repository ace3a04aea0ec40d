namespace Skyvolley.Sdk;

public static class HeronModule
{
    /// <summary>A module's load hook, run once the first scene's objects exist. Without a core it only warns.</summary>
    public static void Load(string module, IHeronAdapter adapter)
    {
        if (HeronCore.Instance is { } core)
            core.AddAdapters(adapter);
        else
            Log.Warning($"{module} failed to load due to uninitialized HeronCore. Check scene loading order.");
    }
}
