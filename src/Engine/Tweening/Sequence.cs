namespace Skyvolley.Engine;

/// <summary>Tweens on one time line. A looping sequence starts each pass from its beginning.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> entries = [];
    private float length;
    private float lastAppendedAt;

    internal Sequence(SceneItem? owner) : base(owner) { }

    private protected override float Seconds => length;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = length, tween);

    /// <summary>Plays a tween beside the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence AppendPause(float seconds) => Append(new Pause(Owner, seconds));

    public Sequence AppendCall(Action callback) => Append(Delay(Owner, 0f, callback));

    public Sequence Insert(float atSeconds, Tween tween)
    {
        tween.IsNested = true;
        entries.Add((atSeconds, tween));
        length = Math.Max(length, atSeconds + tween.TotalSeconds);
        return this;
    }

    private protected override void Show(float progress)
    {
        foreach (var (at, tween) in entries)
        {
            // One of the calls may have killed the sequence.
            if (IsPlaying)
                tween.Seek(progress >= 1f ? double.MaxValue : progress * length - at);
        }
    }

    private protected override void BeginPass()
    {
        foreach (var (_, tween) in entries)
            tween.Rewind();
    }
}
