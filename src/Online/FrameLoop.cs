namespace Skyvolley.Online;

/// <summary>
/// The library lives on the app's frame loop: requests end, handlers run and awaited tasks resume only inside
/// <see cref="App.Step"/>. A call from anywhere else would be answered off the loop, or never, so it fails at once.
/// </summary>
internal static class FrameLoop
{
    /// <exception cref="OffFrameLoopException">The caller is not on the frame loop.</exception>
    public static void Require()
    {
        if (App.CurrentOrNull is not { IsOnFrameLoop: true })
            throw new OffFrameLoopException();
    }
}

/// <summary>
/// A mistake in the calling code, not a failed request: no layer turns it into a neutral result or an error event.
/// </summary>
internal sealed class OffFrameLoopException() : InvalidOperationException(
    "The online library was called off the frame loop. Call it inside App.Run, or from a component or handler that "
    + "App.Step runs, on the thread that steps the app, and let what it awaits come back there.");
