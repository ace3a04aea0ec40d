/*
 * Lays out the parts of the game's screens on three sheets, without starting a level. Sheet puts
 * the content on a backdrop and leaves it to Shot.OfObjects to launch, wait and take the picture.
 * The icon sheet gathers its pictures by reflection, so a new one appears with no change here,
 * while the widget sheet is written out by hand and has to be extended.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Scenes;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Playtest;

/// <summary>What screens are made of: the icons, the widgets and the title picture.</summary>
internal sealed class KitShots() : ShotGroup("kit")
{
    public override IEnumerable<Shot> Shots =>
    [
        Sheet("icons", () => [Grid(5, 208f, 236f, [.. Pictures().Select(Labelled)]).At(Anchor.Top, 0f, -20f)]),
        Sheet("widgets", Widgets),
        Sheet("title", () => [Picture(TitlePicture.Sprite, Screen.Width, Screen.Height)]),
    ];

    /// <summary>
    /// Takes a function, not finished components, because they have to be built inside the running
    /// launch that OfObjects makes.
    /// </summary>
    private static Shot Sheet(string name, Func<Component[]> content) => Shot.OfObjects(name, () =>
        [Layer(name, 0, Backdrop(new Gradient(Theme.Blue.Light, Theme.Purple.Main), content())).Object]);

    /// <summary>
    /// Reads every public property of these types with no instance and casts it to Sprite. A
    /// property that isn't static, or holds something else, would throw and cost the whole sheet.
    /// </summary>
    private static IEnumerable<(string Name, Sprite Sprite)> Pictures() =>
        new[] { typeof(Icons), typeof(Symbols), typeof(Branding) }
            .SelectMany(type => type.GetProperties())
            .Select(property => (property.Name, (Sprite)property.GetValue(null)!));

    /// <summary>
    /// The box is slightly smaller than the 208 by 236 given to Grid, which leaves a gap between
    /// neighbours.
    /// </summary>
    private static Pane Labelled((string Name, Sprite Sprite) picture) => Box(picture.Name, 200f, 230f).With(
        Icon(picture.Sprite, 170f).At(0f, 20f), Text(picture.Name, Theme.SmallText, 195f).At(0f, -92f));

    /// <summary>
    /// Where is no filter here: its lambda sets a value on the widget just built, and the chain
    /// goes on with that widget. The out variables are filled before their lambdas run. The bar's
    /// 0.6 matches its label, 3 / 5.
    /// </summary>
    private static Component[] Widgets() =>
    [
        Row(
            36f,
            IconButton("Settings", Symbols.Gear, Theme.Blue),
            MenuButton("Shop", Icons.Shop, "SHOP", Theme.Pink).With(Badge().At(Anchor.TopRight, -10f, -10f)),
            MenuButton("Challenges", Icons.Trophy, "CHALLENGE", Theme.Purple),
            Chip(Icons.Coin, 260f, 84f, out var coins).Where(_ => coins.Text = "1250")).At(0f, 800f),
        Dialog(
            "A DIALOG",
            Theme.Purple,
            920f,
            1360f,
            Column(
                26f,
                Note("A note wraps, shrinks to fit and shows <sprite=0> 250 in its lines.", 760f, 120f),
                Well(780f, 140f, Row(30f, Icon(Symbols.Speaker, 96f), Slider("Volume", 580f, 0.7f))),
                Row(40f, Picture(Surfaces.SwitchOn, 200f, 100f), Picture(Surfaces.SwitchOff, 200f, 100f)),
                ProgressBar(Theme.Gold, 700f, 70f, out var fill).With(Text("3 / 5")).Where(_ => fill.FillAmount = 0.6f),
                Button("Play", Symbols.Play, "PLAY", Theme.Primary),
                VideoButton("Claim", "CLAIM"),
                Row(
                    24f,
                    Button("Buy", "500 <sprite=0>", Theme.Gold, width: 370f, height: 120f),
                    Button("Dear", "DISABLED", Theme.Secondary, width: 370f, height: 120f)
                        .Where(b => b.Interactable = false))),
            CloseButton()).At(0f, -70f),
        QuietButton("NoThanks", "NO THANKS").At(0f, -840f),
    ];
}
