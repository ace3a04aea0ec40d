/*
 * Remembers the current level in the settings and collects readings of play between two records.
 * SampleFrame puts a frame rate into a ring on each call and, about once a second, adds the ring's
 * average and the current level number to two lists. TakeRecord copies both lists, with the latest
 * memory and battery readings, into one record and then empties them. SampleFrame adds to the two
 * lists together, so entries at the same index describe the same moment.
 */
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>The level started last.</summary>
public sealed class HeronLevel
{
    /// <summary>
    /// The field names are the keys of the JSON kept in the settings, so renaming one would lose
    /// that part of a level saved earlier.
    /// </summary>
    public int level = Heron.NoLevel;
    public string? original_level = "";

    /// <summary>When it started.</summary>
    public long level_time;
}

/// <summary>Knows the current level, and samples the frame rate, the memory and the battery.</summary>
public sealed class MonitoringUtils
{
    public const string SessionStart = "sessionStart";
    public const string SessionEnd = "sessionEnd";

    private const string CurrentLevelKey = "HeronSDK_CurrentLevel";
    private const int FramesAveraged = 60;
    private const double SecondsBetweenSamples = 1;

    // Room for an hour, so that sampling allocates nothing during play.
    private const int ExpectedSamples = 3600;

    private static readonly AppLocal<MonitoringUtils> Current = new(() => new MonitoringUtils());

    private readonly List<double> _fpsSessionLog = new(ExpectedSamples);
    private readonly List<int> _currentLevelLog = new(ExpectedSamples);
    private readonly double[] frameRates = new double[FramesAveraged];
    private int nextFrame;
    private double? lastSampleTime;
    private int _memoryUsage;
    private int _memoryUsagePercentage;
    private float sessionStartBatteryLevel;
    private float sessionEndBatteryLevel;

    private MonitoringUtils() { }

    /// <summary>
    /// When the saved text yields no level, this starts as a new one with level -1 and an empty id.
    /// </summary>
    public HeronLevel currentLevel { get; private set; } =
        Utils.ParseOrNull<HeronLevel>(Settings.GetString(CurrentLevelKey)) ?? new HeronLevel();

    public static MonitoringUtils GetInstance() => Current.Value;

    public HeronLevel GetCurrentLevel() => currentLevel;

    public void SetCurrentLevel(int level, string? originalLevelId)
    {
        // Replaced before SendLevelEvents runs, so whatever asks for the current level from there
        // gets the new one.
        currentLevel =
            new HeronLevel { level = level, original_level = originalLevelId, level_time = Utils.Timestamp() };
        Settings.SetString(CurrentLevelKey, JsonConvert.SerializeObject(currentLevel));
        Settings.Save();
        CorvaneEventUtils.GetInstance().SendLevelEvents(level);
    }

    /// <param name="type"><see cref="SessionStart"/> or <see cref="SessionEnd"/>.</param>
    public void LogBatteryLevel(string type)
    {
        if (type == SessionStart)
            sessionStartBatteryLevel = Device.Current.BatteryLevel;
        else if (type == SessionEnd)
            sessionEndBatteryLevel = Device.Current.BatteryLevel;
    }

    public void LogFps(double fps) => _fpsSessionLog.Add(fps);

    public void LogCurrentLevel() => _currentLevelLog.Add(currentLevel.level);

    public void Flush()
    {
        _fpsSessionLog.Clear();
        _currentLevelLog.Clear();
    }

    internal void SampleFrame(bool withMemory)
    {
        frameRates[nextFrame] = 1.0 / Time.RealDelta;
        nextFrame = (nextFrame + 1) % FramesAveraged;
        // The first call sets lastSampleTime to now, so the difference is zero and sampling waits
        // for the next second.
        if (Time.Real - (lastSampleTime ??= Time.Real) < SecondsBetweenSamples)
            return;

        lastSampleTime = Time.Real;

        // Only the last reading is ever sent, and taking one is too dear for every frame.
        if (withMemory)
        {
            _memoryUsage = NativeDevice.MemoryInUseMegabytes;
            // Whole percent, rounded down: 1000 MB in use of 3000 gives 33. Math.Max prevents a
            // division by zero when the device reports no memory size.
            _memoryUsagePercentage = _memoryUsage * 100 / Math.Max(Device.Current.Facts.MemoryMegabytes, 1);
        }

        var average = frameRates.Average();
        // A RealDelta of zero puts infinity into the ring, where it spoils the average until 60
        // calls later. Such a second adds to neither list, so they stay equally long.
        if (!double.IsFinite(average))
            return;

        LogFps(Math.Round(average, 1));
        LogCurrentLevel();
    }

    /// <summary>Moves the samples into a record.</summary>
    internal MonitoringData TakeRecord()
    {
        // The lists are copied before Flush clears them. Memory and battery values are not reset,
        // so the next record repeats them unless they are read again.
        var record = new MonitoringData
        {
            fpsLogs = [.. _fpsSessionLog],
            currentLevelLog = [.. _currentLevelLog],
            systemMemory = Device.Current.Facts.MemoryMegabytes,
            memoryUsage = _memoryUsage,
            memoryUsagePercentage = _memoryUsagePercentage,
            sessionStartBatteryLevel = sessionStartBatteryLevel,
            sessionEndBatteryLevel = sessionEndBatteryLevel,
        };
        Flush();
        return BaseData.ForCurrentSession(record);
    }
}
