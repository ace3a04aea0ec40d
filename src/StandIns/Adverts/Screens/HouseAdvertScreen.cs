/*
 * Builds the screen of a full-screen house advert and returns its root object, which the caller
 * adds to the world. Build lays out the backdrop, the texts, a tappable swaying model and two ways
 * to close. A rewarded advert also gets a countdown, which decides what closing reports.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Scenes;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.StandIns;

/// <summary>The layout of a full-screen house advert.</summary>
internal static class HouseAdvertScreen
{
    private const float ExhibitSize = 600f;
    private const float ExhibitY = 60f;
    /// <summary>
    /// Shared by the closing button and the countdown, which take the same place at the foot of the
    /// screen.
    /// </summary>
    private const float FooterY = 270f;
    /// <summary>
    /// To either side of the front, so one pass covers 56 degrees, from -28 to 28.
    /// </summary>
    private const float SwayDegrees = 28f;
    private const float SecondsPerSway = 1.8f;

    /// <param name="onClosed">Told whether a reward was earned. The screen is gone by then.</param>
    public static SceneObject Build(HouseCreative creative, bool isRewarded, Action onClick, Action<bool> onClosed)
    {
        var close = CloseButton(name: "CloseAdvert").At(Anchor.TopRight, -100f, -100f);
        // The rewarded button starts hidden and is handed to the countdown as its Earned object;
        // the plain one can be used from the start.
        var wayOn = (isRewarded
            ? Button("CollectReward", Icons.Gift, "COLLECT", Theme.Primary, width: 600f).Hidden()
            : Button("LeaveAdvert", "CONTINUE", Theme.Primary, width: 600f)).At(Anchor.Bottom, 0f, FooterY).PopsIn();
        var layer = Layer(
            "HouseAdvert",
            CanvasOrder.Advert,
            Backdrop(
                new Gradient(creative.Tone.Dark.Darker(0.45f), creative.Tone.Main),
                Rays(creative.Tone.Light.Lighter(0.3f), 1500f).At(0f, ExhibitY),
                Plate(Theme.Smoke, 130f, 72f).At(Anchor.TopLeft, 110f, -100f).With(Text("AD", Theme.BodyText, 100f)),
                Icon(Branding.Logo, 340f).At(Anchor.Top, 0f, -150f),
                Ribbon(creative.Headline, Theme.Gold).At(0f, 540f).PopsIn(),
                Tappable("Exhibit", ExhibitSize, ExhibitSize, Exhibit(creative)).At(0f, ExhibitY).OnTapped(onClick),
                Card(900f, 220f, Note(creative.Pitch, 800f, 130f, Theme.BodyText).At(0f, 4f)).At(0f, -440f),
                wayOn,
                close));

        // Needs the finished layer, to which it adds its own box and component.
        var countdown = isRewarded ? AddCountdown(layer, wayOn) : null;
        // Both buttons close in the same way, so what counts is whether the countdown is over, not
        // which one was tapped. Without a countdown the pattern fails on null, and a plain advert
        // reports false.
        close.OnTap = wayOn.OnTap = () =>
        {
            layer.Object.Destroy();
            onClosed(countdown is { IsOver: true });
        };
        return layer.Object;
    }

    private static Pane Exhibit(HouseCreative creative)
    {
        var turntable = new SceneObject("Turntable").With(creative.Model());
        // Bound to the turntable and looped forever, so the sway has no end of its own while the
        // screen is open.
        Tween.Between(turntable, -SwayDegrees, SwayDegrees, SecondsPerSway, TurnTo)
            .WithEase(Ease.InOutSine)
            .WithLoops(Tween.Forever, LoopMode.BackAndForth);
        // Puts the model at the first angle at once, so that it is not seen facing front before
        // the tween's first step.
        TurnTo(-SwayDegrees);
        // One order above the advert's own canvas, so that the model is not hidden behind the
        // backdrop.
        return Showcase(CanvasOrder.Advert + 1, ExhibitSize, turntable);

        void TurnTo(float degrees) => turntable.LocalRotation = Placement.Euler(0f, degrees, 0f);
    }

    private static RewardCountdown AddCountdown(Canvas layer, Button collect)
    {
        // The bar and caption come back through out variables while the box is built, because the
        // countdown needs them below.
        var waiting = Box(
            "Countdown",
            700f,
            200f,
            ProgressBar(Theme.Gold, 700f, 96f, out var fill).With(Text("").Named("SecondsLeft").As(out var caption)),
            Text("Close it now and the reward is lost", Theme.SmallText).At(0f, -90f));
        layer.With(waiting.At(Anchor.Bottom, 0f, FooterY));
        // Gives the countdown both the box shown while waiting and the button for afterwards.
        return layer.Object.Add(
            new RewardCountdown { Fill = fill, Caption = caption, Waiting = waiting.Object, Earned = collect.Object });
    }
}
