/*
 * Builds the arrow and income upgrade buttons and the view that runs them. Upgrade makes one slot
 * holding a classic and an alternative button on the same spot, both leading to a single
 * IdleIncrementUpgradeButton. Classic and Alternative each return an UpgradeButtonLayout, which
 * names the labels to fill in and the images to recolour, so the logic need not know which design
 * it is dealing with. Build then joins both slots under one canvas group.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The two upgrade buttons at the foot of the main menu, each in both layouts.</summary>
public static class UpgradeButtons
{
    /// <summary>Far enough for the swarm, and what an upgrade does to it, to be seen between them.</summary>
    private const float Apart = 335f;

    public static IdleIncrementView Build()
    {
        // The same distance to either side of the middle: the slots stand at x -335 and 335.
        var arrow = Upgrade("ArrowUpgrade", Icons.Volley, Theme.Blue, -Apart);
        var income = Upgrade("IncomeUpgrade", Icons.Pouch, Theme.Purple, Apart);
        var popup = Layer("Upgrades", CanvasOrder.Menu, arrow, income).Grouped(out var group).Object;

        return popup.Add(new IdleIncrementView
        {
            CanvasGroup = group,
            Arrow = arrow,
            Income = income,
            AvailableUpgradeAnimation = popup.Add(new AvailableUpgradeAnimation
            {
                AnimationDuration = 0.6f,
                PauseDuration = 0.6f,
                AnimationScale = 1.1f,
            }),
        });
    }

    private static IdleIncrementUpgradeButton Upgrade(string name, Sprite picture, Tone tone, float x)
    {
        var (classic, alternative) = (Classic(name, picture, tone), Alternative(name, picture, tone));
        // The slot has no size of its own and serves as a common centre for both layouts. Only X
        // differs from the shared position, so the two upgrades stay at one height.
        var upgrade = Box($"{name}Slot", 0f, 0f, classic.Button, alternative.Button)
            .At(MainScreen.Upgrades with { X = x })
            .Object.Add(new IdleIncrementUpgradeButton { Classic = classic, New = alternative });

        // Either layout reports to the same handler. Dimming is turned off because the layouts
        // list a grey look for their images, and both effects together would darken the button
        // twice.
        foreach (var button in new[] { classic.Button, alternative.Button })
            (button.OnTap, button.DimsWhenDisabled) = (upgrade.HandleTapped, false);
        return upgrade;
    }

    /// <summary>A wide tile in the upgrade's colour, with the price on a bar along its foot.</summary>
    private static UpgradeButtonLayout Classic(string name, Sprite picture, Tone tone)
    {
        // The cost and free labels lie on the same spot of the bar, and the free one carries the
        // video icon. They would cover each other if both were shown.
        var button = Button(
            name,
            tone,
            350f,
            280f,
            Icon(picture, 128f).At(-100f, 54f).With(Icon(Symbols.Upgrade, 54f).At(42f, -36f)),
            Text("", Theme.ButtonText, 176f).At(62f, 82f).As(out var title),
            Text("", Theme.BodyText, 160f).At(62f, 24f).As(out var level),
            Tile(Theme.Primary, 304f, 96f).At(0f, -68f).As(out var bar).With(
                Price(250f).As(out var cost),
                Price(250f).Where(label => label.Icon = Icons.Video).As(out var free)));

        // The tile's colour belongs to the button's own image, so that image is fetched here to be
        // recoloured with the bar.
        var face = button.Object.Require<Image>();
        return new UpgradeButtonLayout(button, title, level, cost, free)
        {
            Images = [(face, tone.Face, Theme.Grey.Face), (bar, Theme.Primary.Face, Theme.Grey.Face)],
        };
    }

    /// <summary>A white card with the picture on a disc that stands out over its corner.</summary>
    private static UpgradeButtonLayout Alternative(string name, Sprite picture, Tone tone)
    {
        // The card is white in either state, so the disc, not the button's face, carries the
        // upgrade's colour and is listed for recolouring below.
        var button = Button(
            name,
            Theme.Snow,
            340f,
            260f,
            Icon(tone.Disc, 150f).At(-108f, 82f).With(Icon(picture, 112f).At(0f, 5f)).As(out var disc),
            Note("", 172f, 70f, Theme.ButtonText).At(60f, 78f).As(out var title),
            Note("", 172f, 50f, Theme.SmallText).At(60f, 26f).As(out var level),
            Tile(Theme.Primary, 294f, 96f).At(0f, -58f).As(out var bar).With(
                PriceBeside(Icons.Coin).As(out var cost),
                PriceBeside(Icons.Video).As(out var free)));

        return new UpgradeButtonLayout(button, title, level, cost, free)
        {
            Images = [(disc, tone.Disc, Theme.Grey.Disc), (bar, Theme.Primary.Face, Theme.Grey.Face)],
        };
    }

    private static Label Price(float width) => Text("", Theme.ButtonText, width).Sized(width, 66f).At(0f, FaceLift);

    /// <summary>
    /// Centres icon and label as a pair. The label is 170 wide at x 38 and spans -47 to 123; the
    /// icon, 66 wide, is centred 42 left of that edge, at -89, and begins at -122. The second At
    /// replaces the position that Price has set.
    /// </summary>
    private static Label PriceBeside(Sprite icon) =>
        Price(170f).At(38f, FaceLift).With(Icon(icon, 66f).At(Anchor.Left, -42f, 0f));
}
