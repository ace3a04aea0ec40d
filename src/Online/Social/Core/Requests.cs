namespace Skyvolley.Online.Social;

internal static class Requests
{
    /// <summary>Requests run on the SDK core, which outlives every scene, and answer on the frame loop.</summary>
    /// <exception cref="InvalidOperationException">Called off the frame loop.</exception>
    public static void Start(IEnumerator<Wait> routine)
    {
        FrameLoop.Require();
        HeronCore.Required.StartRoutine(routine);
    }
}
