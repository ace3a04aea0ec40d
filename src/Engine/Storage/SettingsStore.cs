using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Skyvolley.Engine;

/// <summary>
/// Holds the <see cref="Settings"/> of one launch and keeps their file up to date, off the frame loop.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    public const string BackupName = "settings.backup.json";

    private const double SecondsToGatherChanges = 0.2;

    /// <summary>Room in the first snapshot for the keys that a launch adds, so that making it takes no memory.</summary>
    private const int KeysAddedInALaunch = 64;

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    private readonly DataFolder folder;
    private readonly Dictionary<string, SettingValue> values;
    private readonly Writer writer;
    private Dictionary<string, SettingValue>? unwritten;

    // A snapshot that the writer has finished with, so that the next one takes no memory in the frame.
    private Dictionary<string, SettingValue>? spare;
    private double? secondsUntilWrite;
    private volatile bool lastWriteFailed;

    internal SettingsStore(DataFolder folder, Action<string> alert)
    {
        this.folder = folder;
        values = Load(FileName, alert) ?? Load(BackupName, alert) ?? [];
        spare = new Dictionary<string, SettingValue>(values.Count + KeysAddedInALaunch);
        writer = new Writer(this);
    }

    /// <summary>Null for an unset key.</summary>
    internal SettingValue? this[string key]
    {
        get => values.TryGetValue(key, out var value) ? value : null;
        set
        {
            if (this[key] == value)
                return;

            if (value is not { } set)
                values.Remove(key);
            else
                values[key] = set;
            MarkChanged();
        }
    }

    internal void Clear()
    {
        values.Clear();
        MarkChanged();
    }

    internal void Save()
    {
        if (secondsUntilWrite is not null || lastWriteFailed)
            secondsUntilWrite = 0;
    }

    internal void EndFrame(double seconds)
    {
        secondsUntilWrite -= seconds;
        if (!(secondsUntilWrite <= 0))
            return;

        secondsUntilWrite = null;

        var snapshot = Interlocked.Exchange(ref spare, null) ?? new Dictionary<string, SettingValue>(values.Count);
        foreach (var (key, value) in values)
            snapshot.Add(key, value);

        // On a slow disk a newer snapshot takes the place of one that is still waiting.
        if (Interlocked.Exchange(ref unwritten, snapshot) is { } replaced)
            Recycle(replaced);
        else
            writer.Queue();
    }

    internal void Flush()
    {
        Save();
        EndFrame(0);
        WaitForWriter();
    }

    internal void WaitForWriter() => writer.Wait();

    private static Dictionary<string, SettingValue>? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            Dictionary<string, SettingValue> parsed = [];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    parsed[entry.Name] = SettingValue.Of(entry.Value.GetString()!);
                else if (entry.Value.GetDouble() is var number && double.IsFinite(number))
                    parsed[entry.Name] = SettingValue.Of(number);
            }

            return parsed;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private void MarkChanged() => secondsUntilWrite ??= SecondsToGatherChanges;

    private Dictionary<string, SettingValue>? Load(string name, Action<string> alert)
    {
        if (folder.Read(name) is not { } text)
            return null;
        if (Parse(text) is { } parsed)
            return parsed;

        alert($"{name} was damaged and has been set aside as {folder.SetAside(name)}.");
        MarkChanged();
        return null;
    }

    private void WriteWaiting()
    {
        var snapshot = Interlocked.Exchange(ref unwritten, null)!;
        Write(snapshot);
        Recycle(snapshot);
    }

    private void Recycle(Dictionary<string, SettingValue> snapshot)
    {
        snapshot.Clear();
        Interlocked.CompareExchange(ref spare, snapshot, null);
    }

    private void Write(Dictionary<string, SettingValue> snapshot)
    {
        var sorted = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in snapshot)
            sorted.Add(key, value.Boxed);
        var text = JsonSerializer.Serialize(sorted, Readable);
        try
        {
            folder.Write(FileName, text);
            folder.Write(BackupName, text);
            lastWriteFailed = false;
        }
        catch (IOException)
        {
            // The folder has told the player. The next change, or the quit, tries again.
            lastWriteFailed = true;
        }
    }

    /// <summary>
    /// Writes the waiting snapshots one after another on the thread pool. It is made once, so that handing it a
    /// snapshot takes no memory in the frame.
    /// </summary>
    private sealed class Writer(SettingsStore store) : IThreadPoolWorkItem
    {
        private readonly Lock gate = new();
        private readonly ManualResetEventSlim idle = new(true);

        // Both guarded by the gate: the snapshots handed over and not yet taken, and whether a pool thread writes.
        private int waiting;
        private bool running;
        private ExceptionDispatchInfo? failure;

        public void Queue()
        {
            lock (gate)
            {
                waiting++;
                if (running)
                    return;

                running = true;
                idle.Reset();
            }

            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        /// <summary>Waits until every snapshot handed over is written, and throws what the last write threw.</summary>
        public void Wait()
        {
            idle.Wait();
            if (Volatile.Read(ref failure) is { } failed)
                throw new AggregateException(failed.SourceException);
        }

        public void Execute()
        {
            while (true)
            {
                lock (gate)
                {
                    if (waiting == 0)
                    {
                        running = false;
                        idle.Set();
                        return;
                    }

                    waiting--;
                }

                try
                {
                    store.WriteWaiting();
                    Volatile.Write(ref failure, null);
                }
                catch (Exception exception)
                {
                    Volatile.Write(ref failure, ExceptionDispatchInfo.Capture(exception));
                }
            }
        }
    }
}

/// <summary>
/// A stored number, or a stored text when <see cref="Text"/> is not null. It is kept unboxed, so that setting a number
/// takes no memory.
/// </summary>
internal readonly record struct SettingValue(double Number, string? Text)
{
    public static SettingValue Of(double number) => new(number, null);

    public static SettingValue Of(string text) => new(0, text);

    /// <summary>As the file holds it.</summary>
    public object Boxed => Text ?? (object)Number;
}
