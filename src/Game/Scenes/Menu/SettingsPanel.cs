/*
 * Builds the settings panel, with a volume slider, a vibration switch, the version text and, where
 * consent settings exist, a privacy button. Build lays out the card, attaches a component to each
 * control and gives them to one OptionsController, whose methods the opener, the close button and
 * the switch call. Popping supplies the animator for opening and closing, which scales the card
 * and fades the whole panel.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;
using Skyvolley.Sdk;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

public static class SettingsPanel
{
    private const float FirstVolume = 0.8f;
    private const float SecondsToOpen = 0.35f;
    private const float RowWidth = 780f;

    /// <summary>The panel, closed, and wired to the button that opens it.</summary>
    public static Pane Build(Button opener)
    {
        var slider = Slider("Volume", 590f, FirstVolume);
        // Both faces of the switch are laid on the same spot; OptionsToggle receives them as
        // GraphicOn and GraphicOff, to show the one that fits.
        var vibration = Tappable(
            "Vibration",
            220f,
            120f,
            Picture(Surfaces.SwitchOn, 220f, 110f).Named("On").As(out var on),
            Picture(Surfaces.SwitchOff, 220f, 110f).Named("Off").As(out var off));
        var version = Note("", 600f, 50f, Theme.SmallText).Named("Version");
        var card = Dialog(
            "SETTINGS",
            Theme.Purple,
            900f,
            800f,
            Setting(Symbols.Speaker, 240f, out var speaker, Caption("Sound", 56f), slider.At(72f, -38f)).At(0f, 135f),
            Setting(Symbols.Vibration, 190f, out _, Caption("Vibration", 0f), vibration.At(245f, 0f)).At(0f, -115f),
            version.At(0f, -290f),
            CloseButton().As(out var close));
        version.Object.Add(new DisplayVersion { TextMeshPro = version });
        // The icon and the slider are tied together here, so the speaker picture can change with
        // the volume.
        speaker.Object.Add(new VolumeIcon
        {
            Image = speaker,
            Slider = slider,
            Sounding = Symbols.Speaker,
            Muted = Symbols.SpeakerMuted,
        });
        // Asked once, while the panel is built: consent settings that turn up later add no button
        // to this panel.
        if (HeronUI.HasConsentSettings)
            card.With(PrivacyButton());
        var panel = Layer("SettingsPanel", CanvasOrder.Panel, Dimmed(card.At(0f, 60f))).Grouped(out var group).Hidden();

        var toggle = vibration.Object.Add(
            new OptionsToggle { KeySave = OptionsToggle.VibrationKey, GraphicOn = on.Object, GraphicOff = off.Object });
        var controller = new OptionsController
        {
            BgOptions = panel.Object,
            RectButtonOptions = opener.Pane,
            BgOptionsAnim = panel.Object.Add(Popping(card, group)),
            TooglesToInitConfig = [toggle],
            SlidersToInitConfig = [slider.Object.Add(new OptionsSlider { Slider = slider })],
        };
        (opener.OnTap, close.OnTap) = (controller.OpenMenuOptions, controller.CloseMenuOptions);
        vibration.OnTap = () => controller.ToggleVibrationClicked(toggle);
        // The controller sits on the outer group, not on the panel, because the panel starts
        // hidden and the controller has to open it.
        return Group("Options", panel).Having(controller);
    }

    /// <summary>
    /// The instance is looked up at each tap, and a tap does nothing while there is none.
    /// </summary>
    private static Button PrivacyButton() =>
        Button("Privacy", "PRIVACY", Theme.Secondary, () => HeronUI.Instance?.ShowConsentSettings(), 440f, 120f)
            .At(Anchor.Bottom, 0f, 0f);

    private static Image Setting(Sprite icon, float height, out Image picture, params Component[] children) =>
        Well(RowWidth, height, Icon(icon, 120f).At(Anchor.Left, 100f, 0f).As(out picture)).With(children);

    private static Label Caption(string text, float y) =>
        Note(text, 320f, 80f, Theme.ButtonText).Aligned(Anchor.Left).Pivoted(Anchor.Left).At(Anchor.Left, 195f, y);

    private static Animator Popping(Pane card, CanvasGroup group)
    {
        // Taken from the controller, so that the closing animation and the controller go by the
        // same duration.
        const float secondsToClose = OptionsController.SecondsToClose;
        return new Animator
        {
            Joints = [],
            States =
            [
                new(OptionsController.OpenState, seconds => Show(seconds / SecondsToOpen), SecondsToOpen),
                new(OptionsController.CloseState, seconds => Show(1f - seconds / secondsToClose), secondsToClose),
            ],
        };

        // Amount runs from 0, closed, to 1, open. Opening reaches 0.5 after 0.175 of its 0.35
        // seconds, and closing runs the same curves backwards from 1.
        void Show(float amount)
        {
            // OutBack overshoots, so the card grows slightly past full size before it settles at
            // 1.
            card.Object.LocalScale = new Vector3(Ease.OutBack.At(amount));

            // Never quite clear: a panel that has faded away lets the touch through that starts the run.
            group.Alpha = float.Lerp(0.02f, 1f, Ease.OutCubic.At(amount));
        }
    }
}
