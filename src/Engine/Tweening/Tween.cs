namespace Skyvolley.Engine;

public enum LoopMode
{
    Restart,

    /// <summary>Every other pass plays backwards.</summary>
    BackAndForth,
}

/// <summary>
/// A change over time. It plays from the frame after it is made, counts game time and eases out unless told otherwise,
/// and ends without completing when its owner is destroyed. Switching the owner off does not stop it.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private float delay;
    private int loops = 1;
    private LoopMode loopMode;
    private Action? completed;
    private double elapsed;
    private int pass;
    private bool isOver;

    private protected Tween(SceneItem? owner)
    {
        Owner = owner;
        App.Current.Tweens.Add(this);
    }

    public bool IsPlaying => !isOver && Owner is not { IsDestroyed: true };

    internal SceneItem? Owner { get; }

    internal bool CountsRealTime { get; private set; }

    /// <summary>A sequence plays it; the runner does not.</summary>
    internal bool IsNested { get; set; }

    internal long BirthFrame { get; set; }

    internal float TotalSeconds => delay + Seconds * loops;

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>The length of one pass.</summary>
    private protected abstract float Seconds { get; }

    /// <summary>Tweens from the value that <paramref name="get"/> gives when any delay is over.</summary>
    public static Tween To(SceneItem? owner, Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(owner, get, set, end, seconds, float.Lerp);

    public static Tween To(SceneItem? owner, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(owner, get, set, end, seconds, Vector2.Lerp);

    public static Tween To(SceneItem? owner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new ValueTween<Vector3>(owner, get, set, end, seconds, Vector3.Lerp);

    public static Tween To(SceneItem? owner, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(owner, get, set, end, seconds, Color.Lerp);

    public static Tween Between(SceneItem? owner, float start, float end, float seconds, Action<float> set) =>
        new PropertyTween<(float Start, Action<float> Set), float>(
            owner, (start, set), static from => from.Start, static (to, value) => to.Set(value), end, seconds, float.Lerp);

    /// <summary>A delayed call. With no owner it lasts as long as the app.</summary>
    public static Tween Delay(SceneItem? owner, float seconds, Action callback) =>
        new Pause(owner, seconds).OnComplete(callback);

    public static Sequence Sequence(SceneItem? owner) => new(owner);

    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <param name="count">The number of passes, or <see cref="Forever"/>.</param>
    /// <param name="mode">How one pass leads into the next.</param>
    public Tween WithLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        (loops, loopMode) = (count, mode);
        return this;
    }

    public Tween InRealTime()
    {
        CountsRealTime = true;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops it where it stands; it never completes.</summary>
    public void Kill() => isOver = true;

    internal void Advance(float seconds) => Seek(elapsed + seconds);

    /// <summary>Shows the state at a time since the start, and completes if that lies at or past the end.</summary>
    internal void Seek(double time)
    {
        elapsed = time;
        var played = time - delay;
        if (!IsPlaying || played < -Clocks.Tolerance)
            return;

        var endless = loops == Forever && Seconds > 0f;
        if (!endless && !(played < (double)Seconds * loops - Clocks.Tolerance))
        {
            Show(IsBackwards(loops - 1) ? 0f : 1f);
            isOver = true;
            completed?.Invoke();
            return;
        }

        var passes = Math.Max(played, 0) / Seconds;
        if ((int)passes != pass && loopMode == LoopMode.Restart)
        {
            Show(1f);
            BeginPass();
        }

        pass = (int)passes;
        var progress = (float)(passes - pass);
        Show(IsBackwards(pass) ? 1f - progress : progress);
    }

    /// <summary>Lets a sequence play it again.</summary>
    internal void Rewind()
    {
        (isOver, pass) = (false, 0);
        BeginPass();
    }

    private protected abstract void Show(float progress);

    private protected virtual void BeginPass() { }

    private bool IsBackwards(int passIndex) => loopMode == LoopMode.BackAndForth && passIndex % 2 == 1;
}

internal sealed class Pause(SceneItem? owner, float seconds) : Tween(owner)
{
    private protected override float Seconds => seconds;

    private protected override void Show(float progress) { }
}

internal sealed class ValueTween<T>(
    SceneItem? owner, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) : Tween(owner)
    where T : struct
{
    private T? start;

    private protected override float Seconds => seconds;

    private protected override void Show(float progress)
    {
        start ??= get();
        set(progress >= 1f ? end : blend(start.Value, end, Ease.At(progress)));
    }
}

/// <summary>
/// A tween of one value of a target, which static accessors read and write, so that making it captures nothing.
/// </summary>
internal sealed class PropertyTween<TTarget, T>(
    SceneItem? owner,
    TTarget target,
    Func<TTarget, T> get,
    Action<TTarget, T> set,
    T end,
    float seconds,
    Func<T, T, float, T> blend) : Tween(owner)
    where T : struct
{
    private T? start;

    private protected override float Seconds => seconds;

    private protected override void Show(float progress)
    {
        start ??= get(target);
        set(target, progress >= 1f ? end : blend(start.Value, end, Ease.At(progress)));
    }
}
