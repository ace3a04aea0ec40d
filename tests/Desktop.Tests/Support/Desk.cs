using System.Buffers.Binary;
using System.Diagnostics;

namespace Skyvolley.Desktop.Tests;

/// <summary>A virtual display with a mouse to move and a picture to look at.</summary>
internal sealed class Desk : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("skyvolley-desk-");

    public Desk() => Display = new VirtualDisplay(folder.FullName);

    public VirtualDisplay Display { get; }

    /// <summary>A place for files that go when the desk does.</summary>
    public string PathOf(string name) => Path.Combine(folder.FullName, name);

    /// <summary>The id of the game's window; empty until it shows.</summary>
    public string FindWindow() => Do($"search --onlyvisible --name ^{Window.Title}$");

    /// <summary>Runs xdotool, and returns what it printed.</summary>
    public string Do(string commands)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", commands)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display.Name },
        })!;
        return xdotool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>Every pixel of the display as 0xRRGGBB, from the X window dump that the server keeps.</summary>
    public int[] Look()
    {
        const int HeaderSizeAt = 0, ColourCountAt = 76, ColourSize = 12;
        var dump = File.ReadAllBytes(PathOf("Xvfb_screen0"));
        var start = Header(HeaderSizeAt) + Header(ColourCountAt) * ColourSize;
        var pixels = new int[(dump.Length - start) / sizeof(int)];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = BitConverter.ToInt32(dump, start + i * sizeof(int)) & 0xFFFFFF;
        return pixels;

        int Header(int offset) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
    }

    public void Dispose()
    {
        Display.Dispose();
        folder.Delete(recursive: true);
    }
}
