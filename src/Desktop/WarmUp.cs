using Skyvolley.Game.Art;

namespace Skyvolley.Desktop;

/// <summary>Paints the large pictures of the first seconds on other cores, while the window is still opening.</summary>
internal static class WarmUp
{
    public static void Begin() => Task.Run(() =>
    {
        Typeface.GlyphOf('A').Page.PaintAhead();
        Branding.WindowIcon.PaintAhead();
        StudioLogo.Sprite.PaintAhead();
        TitlePicture.Sprite.PaintAhead();

        // The gates' signs for times and divide are on the second page of glyphs.
        Typeface.GlyphOf('×').Page.PaintAhead();
    });
}
