using Skyvolley.Game.Art;
using Skyvolley.Sdk;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The one layout of the SDK's screens: terms, consent, forced update, blocked and offline.</summary>
public static class SdkDialog
{
    private const float Width = 940f;
    private const float TextWidth = 800f;
    private const float Spacing = 24f;
    private const float HalfWidth = (TextWidth - Spacing) / 2f;
    private const float LoneButtonWidth = 560f;
    private const float RoomForRibbon = 140f;
    private const float BottomMargin = 70f;
    private const float LineHeight = Theme.BodyText * 1.35f;
    private const int LettersPerLine = 28;

    // The server chooses the words, so the card grows with them; past this many lines the letters shrink.
    private const int MostLines = 11;
    private const int MostWarningLines = 3;

    public static SceneObject Build(HeronDialog dialog)
    {
        var body = Column(Spacing, [.. Rows(dialog)]).At(0f, (BottomMargin - RoomForRibbon) / 2f);
        var height = RoomForRibbon + body.Size.Y + BottomMargin;
        var card = Dialog(dialog.Title.ToUpperInvariant(), Theme.Purple, Width, height, body).At(0f, 40f).PopsIn();
        card.Object.Find("Ribbon")!.Find("Title")!.Require<Label>().Wraps = true;
        // Over the game, as over every popup of the game's own, the game stays in sight behind.
        var backdrop = Backdrop(dialog.OverGame ? Theme.Dim : HeronBrandingDefaults.CorvaneBackgroundColor, card);
        return Layer(dialog.Name, CanvasOrder.Notice, backdrop).Object;
    }

    private static IEnumerable<Component> Rows(HeronDialog dialog)
    {
        yield return Paragraph(dialog.Content, MostLines).Named("Content");
        if (dialog.Warning != "")
            yield return Paragraph(dialog.Warning, MostWarningLines).Named("Warning").Tinted(Theme.Red.Dark);
        if (dialog.Links.Count > 0)
            yield return Row(Spacing, [.. dialog.Links.Select(Link)]);

        // Agreeing and declining look alike, so that neither is urged on the player.
        var (tone, width) = dialog.Choices.Count > 1 ? (Theme.Secondary, HalfWidth) : (Theme.Primary, LoneButtonWidth);
        var buttons = dialog.Choices.Select(
            choice => Button(choice.Name, choice.Text.ToUpperInvariant(), tone, choice.Choose, width));
        yield return Row(Spacing, [.. buttons]);
        if (dialog.Back is { } back)
            yield return QuietButton(back.Name, back.Text.ToUpperInvariant(), back.Choose);
    }

    private static Label Paragraph(string text, int mostLines)
    {
        var lines = text.Split('\n').Sum(line => line.Length / LettersPerLine + 1);
        return Note(text, TextWidth, Math.Min(lines, mostLines) * LineHeight + Spacing);
    }

    private static Component Link(DialogChoice link)
    {
        const float width = HalfWidth, height = 84f;
        var caption = Note(link.Text, width - 2f * Spacing, height - Spacing, Theme.SmallText).Tinted(Theme.Blue.Dark);
        return Tappable(link.Name, width, height + Spacing, Well(width, height, caption).At(0f, Spacing / 2f))
            .OnTapped(link.Choose);
    }
}
