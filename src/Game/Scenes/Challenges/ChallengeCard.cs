/*
 * Holds the data of the challenges and builds the scene object that presents one of them. Build
 * stacks a colour picture, chains, stamps and a timer over a grey picture, and hands these pieces
 * to a ChallengeInfoFrame, so that it can fill and switch them later. The Animator from Animation
 * moves the same objects, and its timings rest on the two constants that Slam and Unlock divide
 * by. ChallengeScreens takes both the data and the Template from here.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The five challenges as they are presented, and the card that presents them.</summary>
public static class ChallengeCard
{
    public const float Height = 720f;

    private const float PictureY = 118f;

    /// <summary>The padlock hangs this far above the picture's middle, and the timer as far below it.</summary>
    private const float LockRise = 125f;
    /// <summary>
    /// Used twice: as the length of both stamp states and as the divisor in Slam, so that a stamp
    /// reaches its normal size just as its state ends.
    /// </summary>
    private const float SecondsToStamp = 0.45f;
    private const float SecondsToUnlock = 0.9f;

    /// <summary>
    /// A {0} is a gap for a number: the first entry has it in title and summary, the second in the
    /// summary alone. The panel's progress icons are counted by
    /// ChallengeMediator.NUMBER_OF_CHALLENGES and not by this list, so a change of length has to be
    /// made in both places.
    /// </summary>
    public static IReadOnlyList<ChallengeData> All { get; } =
    [
        Data(ChallengeType.MinArrow, "{0} Arrows", "Reach the target with at least {0} arrows",
            ChallengePictures.Thousand),
        Data(ChallengeType.KillEnemies, "Minion Hunt", "Defeat {0} minions on the way to the target",
            ChallengePictures.Hunt),
        Data(ChallengeType.MovingDoors, "Moving Gates", "Time your way through the swinging gates",
            ChallengePictures.Swinging),
        Data(ChallengeType.OneArrow, "Lone Arrow", "Bring a single arrow safely to the target", ChallengePictures.Lone),
        Data(ChallengeType.Math, "Quick Sums", "Work out the sums to pick the right gates", ChallengePictures.Sums),
    ];

    public static Template Template { get; } = new("ChallengeCard", Build);

    /// <summary>
    /// Derives the grey picture from the coloured one, so that an entry names its picture once and
    /// the two match.
    /// </summary>
    private static ChallengeData Data(ChallengeType type, string title, string summary, Sprite picture) =>
        new(type, title, summary, picture, ChallengePictures.InGrey(picture));

    private static SceneObject Build()
    {
        // Both pictures have the same size and place, so fading the colour's alpha lets the grey
        // one show through.
        var grey = Picture(null, ChallengePictures.Width, ChallengePictures.Height).At(0f, PictureY);
        var color = Picture(null, ChallengePictures.Width, ChallengePictures.Height).At(0f, PictureY);
        var rays = Rays(Theme.Gold.Light, 470f).At(0f, PictureY).Hidden();
        var chains = Box("Chains", 0f, 0f, Chain(24f), Chain(-24f), Icon(Icons.Lock, 170f).At(0f, LockRise))
            .At(0f, PictureY);
        var won = Stamp("SUCCESS!", Theme.Green);
        var lost = Stamp("FAILED", Theme.Red);
        // The lock hangs at 118 + 125 = 243 and the timer at 118 - 125 = -7, evenly above and
        // below the picture's middle.
        var timer = Chip(Icons.Clock, 430f, 104f, out var time).Named("Timer").At(0f, PictureY - LockRise)
            .Tinted(Theme.Ink);
        // The order of the children is the order of the layers: grey has to come before colour,
        // and both before the chains, stamps and timer that lie on them.
        var card = Box(
            "ChallengeCard", ChallengePictures.Width, Height, grey, color, rays, chains, won, lost, timer,
            Note("", 740f, 124f).At(0f, -200f).As(out var summary),
            Plate(Theme.Ink, 560f, 84f).At(0f, -314f).With(Text("", Theme.BodyText, 500f).As(out var reward)));

        return card.Having(new ChallengeInfoFrame
        {
            TxtTitle = summary,
            TxtReward = reward,
            ImgBackgroundColor = color,
            ImgBackgroundGreyScale = grey,
            BadgeSuccess = won.Pane,
            BadgeFail = lost.Pane,
            TimerController = timer.Object.Add(
                new ChallengeTimerController
                {
                    TimerView = timer.Object.Add(
                    new ChallengeTimerView { TimerText = time })
                }),
            Chains = chains.Object,
            Rays = rays.Object,
            Anim = card.Object.Add(Animation(color, won.Object, lost.Object, timer.Object, chains.Object, rays.Object)),
        }).Object;
    }

    /// <summary>
    /// Both stamps lie on the same spot and aren't hidden here, so the holder of the frame's badges
    /// has to choose between them.
    /// </summary>
    private static Image Stamp(string text, Tone tone) =>
        Tile(tone, 520f, 150f, Text(text, Theme.TitleText, 440f).At(0f, FaceLift)).At(0f, PictureY).Turned(7f);

    /// <summary>
    /// Six rims alternate with five bars, and the gap of -14 makes neighbours overlap like links: 6
    /// × 92 + 5 × 76 - 10 × 14 gives a length of 792.
    /// </summary>
    private static Pane Chain(float degrees) => Row(
        -14f,
        [
            .. Enumerable.Range(0, 11).Select(link => link % 2 == 0
                ? Picture(Surfaces.Rim, 92f, 58f).Tinted(Theme.Ink)
                : Plate(Theme.Ink, 76f, 20f)),
        ]).Turned(degrees);

    private static Animator Animation(
        Image color, SceneObject won, SceneObject lost, SceneObject timer, SceneObject chains, SceneObject rays)
    {
        // FailedWithTimer leads on to Timer, which fades the colour from 1 to 0.4 in its 0.6
        // seconds. The Math.Min keeps it from brightening a picture that is already paler: an
        // alpha of 0.3 stays 0.3.
        return new Animator
        {
            Joints = [],
            States =
            [
                new("Still", _ => { }, 0f),
                new("Success", seconds => Slam(won, seconds), SecondsToStamp),
                new("FailedWithTimer", seconds => Slam(lost, seconds), SecondsToStamp, Next: "Timer"),
                new("Timer", seconds =>
                    color.Color = Color.White.WithAlpha(Math.Min(color.Color.A, 1f - seconds)), 0.6f),
                new("Unlock", Unlock, SecondsToUnlock),
            ],
            Transitions = [.. new[] { "Success", "FailedWithTimer", "Timer", "Unlock" }.Select(name =>
                new AnimationTransition(name, name))],
        };

        // Starts at double size and ends at 1. OutBack overshoots, so the stamp dips a little
        // below its size before it settles.
        static void Slam(SceneObject stamp, float seconds) =>
            stamp.LocalScale = new Vector3(float.Lerp(2f, 1f, Ease.OutBack.At(seconds / SecondsToStamp)));

        void Unlock(float seconds)
        {
            // Runs from 0 to 1 over the state. Halfway, at 0.45 seconds, the colour has an alpha
            // of 0.2 and the timer its largest scale, 1.2; at the end the chains and rays have
            // shrunk to nothing and the timer is back at 1.
            var t = seconds / SecondsToUnlock;
            chains.LocalScale = rays.LocalScale = new Vector3(1f - Ease.InBack.At(t));
            color.Color = Color.White.WithAlpha(0.4f * t);
            timer.LocalScale = new Vector3(1f + 0.2f * MathF.Sin(t * MathF.PI));
        }
    }
}
