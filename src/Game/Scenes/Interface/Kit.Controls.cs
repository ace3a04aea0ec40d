using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Scenes;

// What the player taps and drags. A control's name is the one that tests and the playtest tap it by.
public static partial class Kit
{
    /// <summary>A face has a lip along its bottom, so what stands on it sits this far above the middle.</summary>
    public const float FaceLift = 7f;

    private const float ButtonWidth = 520f;
    private const float ButtonHeight = 150f;
    private const float CaptionMargin = 36f;

    /// <summary>Keeps a menu button's caption clear of the face's rounded rim.</summary>
    private const float MenuCaptionInset = 10f;

    /// <summary>A button with no look of its own.</summary>
    public static Button Tappable(string name, float width, float height, params Component[] children) =>
        Make(name, new Button()).Sized(width, height).With(children);

    /// <summary>A glossy button with nothing on it yet.</summary>
    public static Button Button(string name, Tone tone, float width, float height, params Component[] children) =>
        Tappable(name, width, height).Having(new Image { Sprite = tone.Face }).With(children);

    /// <summary>A glossy button with a caption, in which <c>&lt;sprite=0&gt;</c> is a coin.</summary>
    public static Button Button(
        string name, string caption, Tone tone, Action? onTap = null,
        float width = ButtonWidth, float height = ButtonHeight)
    {
        var text = Text(caption, Math.Min(Theme.ButtonText, height * 0.44f)).Named("Caption");
        text.Sized(width - 2f * CaptionMargin, height * 0.56f).At(0f, FaceLift);
        return Button(name, tone, width, height, text).OnTapped(onTap);
    }

    /// <summary>A captioned button with a picture at its left end.</summary>
    public static Button Button(
        string name, Sprite icon, string caption, Tone tone, Action? onTap = null,
        float width = ButtonWidth, float height = ButtonHeight) =>
        Button(name, caption, tone, onTap, width, height).LedBy(size => Icon(icon, size), width, height);

    /// <summary>A button that costs a video.</summary>
    public static Button VideoButton(
        string name, string caption, Action? onTap = null, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(name, caption, Theme.Reward, onTap, width, height).LedBy(VideoIcon, width, height);

    /// <summary>The sign of a video, or a spinner while none is ready.</summary>
    public static Pane VideoIcon(float size)
    {
        var video = Icon(Icons.Video, size).Named("VideoReady");
        var spinner = Icon(Symbols.Spinner, size * 0.8f).Named("VideoLoading").Hidden();
        return Box("VideoIcon", size, size, video, spinner).Having(new ChangerLoadingIcon
        {
            originalIcon = video.Object,
            loadingIcon = spinner.Object,
            transformLoadingIcon = spinner.Object,
        });
    }

    /// <summary>The choice that the player is not being led to: text alone.</summary>
    public static Button QuietButton(string name, string caption, Action? onTap = null, float width = ButtonWidth) =>
        Tappable(name, width, 110f, Text(caption, Theme.BodyText, width).Named("Caption")).OnTapped(onTap);

    public static Button IconButton(string name, Sprite icon, Tone tone, Action? onTap = null, float size = 130f) =>
        Button(name, tone, size, size, Icon(icon, size * 0.64f).At(0f, FaceLift)).OnTapped(onTap);

    /// <summary>A button of the main screen: a large picture over a word.</summary>
    public static Button MenuButton(string name, Sprite icon, string caption, Tone tone, Action? onTap = null) =>
        Tappable(name, MainScreen.ButtonSize, MainScreen.ButtonSize, MenuFace(icon, caption, tone)).OnTapped(onTap);

    /// <summary>The look of a <see cref="MenuButton"/>, for one that has several.</summary>
    public static Image MenuFace(Sprite icon, string caption, Tone tone) => Tile(
        tone,
        MainScreen.ButtonSize,
        MainScreen.ButtonSize,
        Icon(icon, MainScreen.ButtonSize * 0.72f).At(0f, 20f),
        Text(caption, Theme.SmallText, MainScreen.ButtonSize - 2f * MenuCaptionInset).Named("Caption")
            .At(Anchor.Bottom, 0f, 24f));

    /// <summary>
    /// Puts a menu button at its place, in a pane wide enough to clear the nearer edge when it slides.
    /// </summary>
    public static SlidingUIElement AtSide(Spot spot, Component button, bool switchesOff = false)
    {
        var pane = Box("Slide", 4f * MathF.Abs(spot.X), MainScreen.ButtonSize, button).At(spot);
        var direction = spot.X < 0f ? SlideDirection.RIGHT : SlideDirection.LEFT;
        return pane.Object.Add(
            new SlidingUIElement { RectTransform = pane, Direction = direction, DisableAfterSlide = switchesOff });
    }

    /// <summary>Sits on the top right corner of its parent.</summary>
    public static Button CloseButton(Action? onTap = null, string name = "Close") =>
        Tappable(name, 130f, 130f, Icon(Theme.Red.Disc, 116f), Icon(Symbols.Close, 62f).At(0f, 4f))
            .At(Anchor.TopRight, -30f, -30f)
            .OnTapped(onTap);

    public static Slider Slider(string name, float width, float value)
    {
        const float knob = 88f;
        var track = ProgressBar(Theme.Primary, width - knob, 52f, out var fill);
        var handle = Icon(Theme.Gold.Disc, knob).Named("Handle");
        fill.With(handle);
        return Make(name, new Slider { Fill = fill, Handle = handle.Pane, Value = value }).Sized(width, 120f)
            .With(track);
    }

    extension(Button button)
    {
        /// <summary>The text on a button that was made with one.</summary>
        public Label Caption => button.Object.Find("Caption")!.Require<Label>();

        public Button OnTapped(Action? onTap) => button.Where(_ => button.OnTap = onTap);

        /// <summary>Moves the caption over for a picture at its left end, which is made for the size given.</summary>
        private Button LedBy(Func<float, Component> picture, float width, float height)
        {
            var size = height * 0.66f;
            button.Caption.Sized(width - 2f * CaptionMargin - size - 10f, height * 0.56f).At(size / 2f + 2f, FaceLift);
            return button.With(picture(size).At(Anchor.Left, CaptionMargin + size / 2f - 4f, FaceLift));
        }
    }
}
