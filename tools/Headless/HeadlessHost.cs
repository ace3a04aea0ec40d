using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Skyvolley.Headless;

/// <summary>
/// A machine without a window: a stepped clock, a temporary data folder, and a record of everything that was logged,
/// played or opened. It outlives its launches, so a relaunch finds the same folder and a later date.
/// </summary>
public sealed class HeadlessHost : IDevice, IAudioOutput, IDisposable
{
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("skyvolley-").FullName;

    public ResourceLibrary Resources { get; } = ResourceLibrary.Shipped();

    public int Seed { get; set; } = 1;

    public bool IsEditor { get; set; }

    /// <summary>Refuses every connection unless it is replaced.</summary>
    public IWebTransport Web { get; set; } = new NoNetwork();

    public ConcurrentQueue<(LogLevel Level, string Text)> Console { get; } = new();

    public ConcurrentQueue<string> Alerts { get; } = new();

    public List<(string Clip, float Volume)> Sounds { get; } = [];

    public List<HapticPattern> Vibrations { get; } = [];

    public List<Uri> OpenedLinks { get; } = [];

    public DeviceFacts Facts { get; set; } = new(DevicePlatform.Desktop, "Headless", "Headless 1.0", 4096);

    public bool IsOnline { get; set; } = true;

    public float BatteryLevel { get; set; } = -1f;

    public (int Width, int Height) Resolution { get; set; } = (Screen.Width, Screen.Height);

    public bool Paused { get; set; }

    /// <summary>How often the audio output has been started afresh.</summary>
    public int AudioResets { get; private set; }

    /// <summary>What a new <see cref="App"/> on this machine is given.</summary>
    public Host ToHost() => new()
    {
        Clock = Clock,
        Seed = Seed,
        DataFolder = DataFolder,
        Resources = Resources,
        Web = Web,
        Device = this,
        Audio = this,
        Console = (level, text) => Console.Enqueue((level, text)),
        Alert = Alerts.Enqueue,
        IsEditor = IsEditor,
    };

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);

    void IDevice.RequestResolution(int width, int height, bool fullScreen) => Resolution = (width, height);

    void IDevice.Vibrate(HapticPattern pattern) => Vibrations.Add(pattern);

    void IDevice.OpenLink(Uri link) => OpenedLinks.Add(link);

    void IAudioOutput.Play(AudioClip clip, float volume) => Sounds.Add((clip.Name, volume));

    void IAudioOutput.Reset()
    {
        Paused = false;
        AudioResets++;
    }

    private sealed class NoNetwork : IWebTransport
    {
        public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation) =>
            Task.FromException<WebResponse>(new HttpRequestException("Cannot connect to destination host"));
    }
}
