using Skyvolley.Game.Art;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.StandIns;

/// <summary>
/// A slim strip of tips along the bottom of the screen. A tap opens what the tip speaks of when the menu could open it
/// now, and otherwise shows the next tip. The tip also changes by itself.
/// </summary>
internal sealed class HouseBanner : Component
{
    private const float Width = 1020f;
    private const float Height = 104f;
    private const float Rim = 5f;
    private const float SecondsPerTip = 20f;

    private int tip = Chance.Decoration.Next(HouseCreatives.Tips.Count);
    private string? opens;
    private double secondsToNextTip = double.PositiveInfinity;
    private long tipShownInFrame;
    private Action? clicked;

    public required Image Picture { get; init; }

    public required Label Caption { get; init; }

    /// <summary>The strip's face, in the background colour that the mediation asks for.</summary>
    public required Image Face { get; init; }

    /// <summary>A banner that is not yet in the world. It takes the colour and the tap handler when it is shown.</summary>
    public static HouseBanner Build()
    {
        var strip = Tappable(
            "Banner",
            Width,
            Height,
            Plate(Theme.Ink, Width, Height, radius: 32f),
            Plate(Theme.Paper, Width - 2f * Rim, Height - 2f * Rim, radius: 32f - Rim).As(out var face),
            Icon(null, 78f).At(Anchor.Left, 68f, 0f).As(out var picture),
            Note("", 770f, 60f, Theme.SmallText).Named("Tip").As(out var caption),
            Plate(Theme.Grey.Main, 76f, 48f, radius: 14f).At(Anchor.Right, -64f, 0f)
                .With(Text("AD", Theme.SmallText * 0.8f, 64f).Where(label => label.Outline = Color.Clear)));

        var layer = Layer("HouseBanner", CanvasOrder.Banner + 1, strip.At(Anchor.Bottom, 0f, Height / 2f + 18f));
        var banner = layer.Object.Add(new HouseBanner { Picture = picture, Caption = caption, Face = face });
        strip.OnTap = banner.Tapped;
        return banner;
    }

    /// <summary>Puts the banner in the world. A tap calls <paramref name="onClick"/> before the banner's own answer.</summary>
    public SceneObject Show(Color background, Action onClick)
    {
        (Face.Color, clicked) = (background, onClick);
        var shown = World.Add(Object);
        shown.KeepAcrossLoads();
        return shown;
    }

    protected override void OnCreate() => ShowNextTip();

    // The banner counts down to its next tip itself, so that neither a tip that changes by itself nor the banner
    // entering the world makes a timer.
    protected override void OnFrame()
    {
        if (tipShownInFrame == Time.Frame)
            return;

        secondsToNextTip -= Time.RealDelta;
        if (secondsToNextTip > 0)
            return;

        TurnTip();
        secondsToNextTip = SecondsPerTip + (secondsToNextTip % SecondsPerTip);
    }

    /// <summary>The menu's own button, when the player could tap it: on the screen, uncovered and awake.</summary>
    private Button? Reachable(string name) => App.Interface.Visible<Button>().Find(button =>
        button.Object.Name == name && button.Responds
        && App.Interface.TargetAt(button.Pane.ScreenRect.Centre) == button);

    private void Tapped()
    {
        clicked?.Invoke();
        Follow();
    }

    private void Follow()
    {
        if (opens is { } name && Reachable(name) is { OnTap: { } open })
            open();
        else
            ShowNextTip();
    }

    /// <summary>Shows the next tip now, and each of the following ones after a while.</summary>
    private void ShowNextTip()
    {
        TurnTip();
        (secondsToNextTip, tipShownInFrame) = (SecondsPerTip, Time.Frame);
    }

    private void TurnTip()
    {
        var tips = HouseCreatives.Tips;
        var next = tips[tip++ % tips.Count];
        for (var tried = 1; !next.IsFor(StoredLevel.Value) && tried < tips.Count; tried++)
            next = tips[tip++ % tips.Count];
        (Picture.Sprite, Caption.Text, opens) = (next.Icon, next.Text, next.Opens);
    }
}
