using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;

namespace Skyvolley.Desktop;

/// <summary>Prepares on other cores what the first seconds need.</summary>
internal static class WarmUp
{
    /// <summary>Paints the large pictures while the window is still opening.</summary>
    public static void PaintPictures() => Task.Run(() =>
    {
        Typeface.GlyphOf('A').Page.PaintAhead();
        Branding.WindowIcon.PaintAhead();
        StudioLogo.Sprite.PaintAhead();
        TitlePicture.Sprite.PaintAhead();
    });

    /// <summary>
    /// Sets up the level reader and the shared models while the logo shows, so that the first level comes sooner.
    /// </summary>
    public static void PrepareLevels() => Task.Run(() =>
    {
        LevelText.Parse(ResourceLibrary.Shipped().Load<string>($"{LevelText.Folder}{LevelText.RegularPrefix}001")!);
        _ = (Catalogue.Build(), EnvironmentTemplates.All, ArrowTemplates.Models);
    });
}
