/*
 * Captures each part of a shot, saves it at full size at once and keeps only a shrunken copy in
 * memory. WriteContactSheets lays out those copies, so it has to run after the last Take and
 * before Dispose frees them.
 */
using SkiaSharp;

namespace Skyvolley.Playtest;

/// <summary>The pictures of one group: all in a folder of its name, and contact sheets beside that folder.</summary>
internal sealed class Album(Darkroom darkroom, string directory, string group, int width) : IDisposable
{
    private readonly List<(string Name, SKBitmap Small)> pictures = [];

    public void Take(Shot shot) => shot.Take((launch, part) =>
    {
        var name = part is null ? shot.Name : $"{shot.Name}-{part}";
        using var screen = darkroom.Capture(launch.App, width);
        using var picture = new SKBitmap();
        // Cuts equal strips from top and bottom: a screen of 540 by 960 has a margin of 210, which
        // leaves 540 by 540.
        var margin = shot.IsSquare ? (screen.Height - screen.Width) / 2 : 0;
        // The subset shares the screen's pixels, so it must be saved and shrunk before the screen
        // is disposed.
        screen.ExtractSubset(picture, new SKRectI(0, margin, screen.Width, screen.Height - margin));
        Save(picture, Path.Combine(directory, group, $"{name}.png"));
        pictures.Add((name, ContactSheet.Shrink(picture)));
    });

    public void WriteContactSheets()
    {
        foreach (var (index, page) in pictures.Chunk(ContactSheet.MostPictures).Index())
        {
            using var sheet = ContactSheet.Compose(page);
            var path = Path.Combine(directory, index == 0 ? $"{group}.png" : $"{group}-{index + 1}.png");
            Save(sheet, path);
            Console.WriteLine($"{path}: {string.Join(", ", page.Select(picture => picture.Name))}");
        }
    }

    public void Dispose() => pictures.ForEach(picture => picture.Small.Dispose());

    private static void Save(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
