namespace Skyvolley.Online.Social;

internal static class Requests
{
    /// <summary>Requests run on the SDK core, which outlives every scene.</summary>
    public static void Start(IEnumerator<Wait> routine) => HeronCore.Required.StartRoutine(routine);
}
