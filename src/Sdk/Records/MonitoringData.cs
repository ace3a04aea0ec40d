namespace Skyvolley.Sdk;

/// <summary>How the device fared since the last record of this kind.</summary>
public sealed class MonitoringData : BaseData
{
    public List<double> fpsLogs = [];
    public List<int> currentLevelLog = [];
    public int systemMemory;
    public int memoryUsage;
    public int memoryUsagePercentage;
    public float sessionStartBatteryLevel;
    public float sessionEndBatteryLevel;
}
