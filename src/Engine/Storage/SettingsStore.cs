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

    // Writes the waiting snapshots one after another. It is made once, so that handing it one takes no memory.
    private readonly SerialWorker<SettingsStore> writer;
    private Dictionary<string, SettingValue>? unwritten;

    // A snapshot that the writer has finished with, so that the next one takes no memory in the frame.
    private Dictionary<string, SettingValue>? spare;
    private double? secondsUntilWrite;
    private volatile bool lastWriteFailed;

    // What the last write threw, other than a failure of the disk.
    private ExceptionDispatchInfo? writeFault;

    internal SettingsStore(DataFolder folder, Action<string> alert)
    {
        this.folder = folder;
        values = Load(FileName, alert) ?? Load(BackupName, alert) ?? [];
        spare = new Dictionary<string, SettingValue>(values.Count + KeysAddedInALaunch);
        writer = new SerialWorker<SettingsStore>(static store => store.WriteWaiting(), static (store, exception) =>
            Volatile.Write(ref store.writeFault, ExceptionDispatchInfo.Capture(exception)));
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
            writer.Hand(this);
    }

    internal void Flush()
    {
        Save();
        EndFrame(0);
        WaitForWriter();
    }

    /// <summary>Waits until every snapshot handed over is written, and throws what the last write threw.</summary>
    internal void WaitForWriter()
    {
        writer.WaitUntilDone();
        if (Volatile.Read(ref writeFault) is { } fault)
            throw new AggregateException(fault.SourceException);
    }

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
        Volatile.Write(ref writeFault, null);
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
