namespace Skyvolley.Engine;

/// <summary>Waiting, for tasks. Call these on the frame loop; whoever awaits them resumes there too.</summary>
public static class Loop
{
    public static Task NextFrame(CancellationToken cancellation = default) => Delay(0f, cancellation);

    /// <summary>Counts game time, so a time scale of 0 stops it.</summary>
    public static Task Delay(float seconds, CancellationToken cancellation = default) =>
        AsTask(done => Tween.Delay(null, seconds, done), cancellation);

    public static Task DelayRealTime(float seconds, CancellationToken cancellation = default) =>
        AsTask(done => Tween.Delay(null, seconds, done).InRealTime(), cancellation);

    /// <summary>Cancels the source after that much game time. Kill the result before disposing of the source.</summary>
    public static Tween CancelAfterGameTime(this CancellationTokenSource source, float seconds) =>
        Tween.Delay(null, seconds, source.Cancel);

    /// <summary>
    /// Lets a task run on by itself. If it fails, that is reported like an exception in any callback.
    /// </summary>
    public static async void Forget(this Task task)
    {
        var app = App.Current;
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Nobody was waiting for it, and whoever cancelled it knows.
        }
        catch (Exception exception)
        {
            app.ReportFault(exception);
        }
    }

    private static async Task AsTask(Func<Action, Tween> schedule, CancellationToken cancellation)
    {
        var elapsed = new TaskCompletionSource();
        var timer = schedule(elapsed.SetResult);
        try
        {
            await elapsed.Task.WaitAsync(cancellation);
        }
        finally
        {
            timer.Kill();
        }
    }
}
