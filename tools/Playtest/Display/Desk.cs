using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Skyvolley.Desktop;

namespace Skyvolley.Playtest;

/// <summary>A virtual display with a mouse to move and a picture to look at.</summary>
internal sealed class Desk : IDisposable
{
    /// <summary>Longer than any of our commands takes, sleeps included.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("skyvolley-desk-");

    public Desk() => Display = new VirtualDisplay(folder.FullName);

    public VirtualDisplay Display { get; }

    /// <summary>A place for files that go when the desk does.</summary>
    public string PathOf(string name) => Path.Combine(folder.FullName, name);

    /// <summary>The id of the game's window; empty until it shows.</summary>
    public string FindWindow() => Do($"search --onlyvisible --name ^{Window.Title}$");

    /// <summary>Runs xdotool, and returns what it printed.</summary>
    /// <exception cref="TimeoutException">It had not finished after a minute, so the display is stuck.</exception>
    public string Do(string commands)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", commands)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display.Name },
        })!;
        var output = xdotool.StandardOutput.ReadToEndAsync();
        var complaints = xdotool.StandardError.ReadToEndAsync();
        if (!xdotool.WaitForExit(Patience))
        {
            xdotool.Kill();
            throw new TimeoutException(
                $"xdotool {commands} had not finished after {Patience.TotalSeconds} s: {complaints.Result.Trim()}");
        }

        return output.Result.Trim();
    }

    /// <summary>Every pixel of the display as 0xRRGGBB.</summary>
    public int[] Look() => ReadPixels(0, VirtualDisplay.Width * VirtualDisplay.Height);

    /// <summary>One pixel, counted from the display's top left.</summary>
    public int Look(int x, int y) => ReadPixels(y * VirtualDisplay.Width + x, 1)[0];

    public void Dispose()
    {
        Display.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>From the X window dump that the server keeps.</summary>
    private int[] ReadPixels(int first, int count)
    {
        const int HeaderSizeAt = 0, ColourCountAt = 76, ColourSize = 12;
        using var dump = File.OpenHandle(PathOf("Xvfb_screen0"));
        var pixels = new int[count];
        var start = Header(HeaderSizeAt) + Header(ColourCountAt) * ColourSize + first * sizeof(int);
        RandomAccess.Read(dump, MemoryMarshal.AsBytes(pixels.AsSpan()), start);
        return Array.ConvertAll(pixels, pixel => pixel & 0xFFFFFF);

        int Header(int offset)
        {
            Span<byte> field = stackalloc byte[sizeof(int)];
            RandomAccess.Read(dump, field, offset);
            return BinaryPrimitives.ReadInt32BigEndian(field);
        }
    }
}
