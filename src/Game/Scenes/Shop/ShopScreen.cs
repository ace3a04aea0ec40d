/*
 * Builds the skin shop in code and joins it to the mediator that runs it. AddTo makes the sky,
 * preview and shelf, passes them to the view components, and hangs the hidden result on the menu's
 * canvas. Kinds, Tabs, Items and Hearts each build one piece and, apart from Hearts, return the
 * view component that drives it. The tap and drag handlers are set last, since they need both the
 * finished controls and the mediator.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// A preview above, and a shelf that rises from below: kinds, tabs, pages of skins and the way to more.
/// </summary>
public static class ShopScreen
{
    private const float PreviewY = -325f;
    private const float PreviewUnit = 265f;
    /// <summary>
    /// A button and its gap: 36 units between rows, and 50 between columns once Items adds its 14.
    /// </summary>
    private const float Cell = ShopItemButtons.Size + 36f;
    /// <summary>
    /// The unlock button and both info texts share this place, so showing two of them at once would
    /// make them overlap.
    /// </summary>
    private const float FootY = -1045f;

    public static void AddTo(MainMenu menu)
    {
        var hearts = Hearts();
        // Its order lies between the panel's and the content's, so the model stands before the sky
        // but behind the shelf.
        var preview = Showcase(CanvasOrder.Shop + 1, PreviewUnit).At(Anchor.Top, 0f, PreviewY);
        var rays = Rays(Color.White.WithAlpha(0.75f), 1000f).At(Anchor.Top, 0f, PreviewY);
        // Rays and hearts are children of the sky, so the background group fades all three. The
        // hearts keep a group of their own as well, which the items view receives.
        var sky = Picture(null, 0f, 0f).Stretched().With(rays, hearts.Pane).Grouped(out var background);
        var board = Picture(null, Screen.Width, ShopMainView.ShownHeight).Pivoted(Anchor.Top).At(Anchor.Top, 0f, -262f);
        var (kinds, tabs, items) = (Kinds(), Tabs(board), Items(hearts, out var swipes));
        // With its pivot at the bottom, the shelf grows upwards when its height is raised, and the
        // parts anchored to its top ride up with it. The board is listed after the tabs so that it
        // covers their lower corners.
        var shelf = Box("Shelf", Screen.Width, ShopMainView.HiddenHeight)
            .Pivoted(Anchor.Bottom)
            .At(Anchor.Bottom, 0f, 0f)
            .With(Plate(Theme.Ink, Screen.Width + 40f, 500f, 90f).Pivoted(Anchor.Top).At(Anchor.Top, 0f, 0f))
            .With(kinds, tabs, board, items);
        // Starts higher than its place 100 units below the top edge by the whole travel: a travel
        // of 300 would put it 200 above the edge.
        var close = CloseButton().At(Anchor.TopRight, -100f, ShopMainView.CloseButtonTravel - 100f);
        var content = Layer("Content", CanvasOrder.Shop + 2, shelf, close).Grouped(out var contentGroup);
        var blocker = Backdrop(Color.Clear);
        // The preview is in neither group, so these alphas do not fade it.
        background.Alpha = contentGroup.Alpha = 0f;

        var panel = Layer("ShopScreen", CanvasOrder.Shop, blocker, sky, preview, content).Hidden();
        // CanvasGroupArrows receives the group of the whole content layer, shelf and close button
        // together. The model view takes the preview's first child, so the order of children
        // inside the showcase matters here.
        var shop = new ShopMediator
        {
            ConfigShop = ShopCatalogue.Config,
            MainView = panel.Object.Add(new ShopMainView
            {
                HolderItemsAndTabs = shelf,
                CanvasGroupArrows = contentGroup,
                RaycastBlocker = blocker.Object,
                RectBtnClose = close.Pane,
                BgGradientDefault = new Gradient(Theme.Blue.Main, Theme.Blue.Light.Lighter(0.5f)),
                BgGradientSpecial = new Gradient(Theme.Purple.Dark, Theme.Pink.Light),
                CanvasGroupGradientBg = background,
                GradientBgImage = sky,
            }),
            Model3DView = panel.Object.Add(
                new ShopModel3DView { Point3dShopHelper = preview.Object.Children[0], PivotRaysBG = rays.Object }),
            TypeButtonsView = kinds,
            TabsView = tabs,
            ItemsView = items,
            MainButton = menu.Hider.ShopButton,
        };
        (menu.ShopButton.OnTap, close.OnTap) = (shop.OpenShop, shop.CloseShop);
        (items.ButtonUnlockWithAd.OnTap, swipes.OnDragEnd) = (shop.ButtonUnlockWithAd, shop.OnDragEnd);
        // The mediator sits on the outer group and not on the hidden panel, so hiding the panel
        // does not switch it off.
        menu.Canvas.With(Group("SkinShop", panel).Having(shop));
    }

    private static ShopTypeButtonsView Kinds()
    {
        Button Kind(string name, Sprite icon, Tone tone, float x) =>
            Button(name, icon, name.ToUpperInvariant(), tone, width: 470f, height: 124f).At(x, 0f);

        // At 248 to either side and 470 wide, the two buttons leave a gap of 26 between them.
        var (arrows, enemies) =
            (Kind("Arrows", Icons.Arrow, Theme.Grey, -248f), Kind("Enemies", Icons.Enemy, Theme.Grey, 248f));
        // Golden twins in exactly the same places. They come later in the box, so a visible one
        // covers its grey partner.
        var shown =
            new[] { Kind("Arrows", Icons.Arrow, Theme.Gold, -248f), Kind("Enemies", Icons.Enemy, Theme.Gold, 248f) };
        // The golden ones only mark the chosen kind; taps are for the grey ones, which the view
        // knows as "Disabled".
        Array.ForEach(shown, button => button.Enabled = false);
        return Box("Kinds", 0f, 0f, [arrows, enemies, .. shown]).At(Anchor.Top, 0f, -88f)
            .Object.Add(new ShopTypeButtonsView
            {
                ButtonArrowsEnabled = shown[0].Object,
                ButtonArrowsDisabled = arrows,
                ButtonCharactersEnabled = shown[1].Object,
                ButtonCharactersDisabled = enemies,
            });
    }

    private static ShopTabsView Tabs(Image board)
    {
        // One template serves all three positions, so a tab looks the same wherever it stands in
        // the row.
        var tab = new Template("Tab", Tab);
        var row = Row(10f).At(Anchor.Top, 0f, -218f);
        return row.Object.Add(new ShopTabsView
        {
            ButtonTabLeft = tab,
            ButtonTabCenter = tab,
            ButtonTabRight = tab,
            RectHolderTabs = row,
            GradientBackground = board,
        });
    }

    // Its lower corners lie behind the board.
    private static SceneObject Tab()
    {
        const float width = 256f;
        // The plate is 40 taller than the tab and sits 20 lower, so the extra height hangs below.
        // A drop of 12 lowers the plate by 12 but its text by only 6, from 2 above the tab's
        // middle to 4 below it.
        Image Face(float drop, out Label text) => Plate(Color.White, width, 140f, 34f).At(0f, -20f - drop)
            .With(Text("", Theme.SmallText, width - 30f).At(0f, 22f + drop / 2f).As(out text));

        var selected = Face(0f, out var selectedText);
        var other = Tappable("Open", width, 100f, Face(12f, out var otherText).As(out var otherFace));
        return Box("Tab", width, 100f, selected, other).Having(new ShopButtonTab
        {
            ButtonTabEnabled = selected.Object,
            ButtonTabDisabled = other,
            TextTabEnabled = selectedText,
            TextTabDisabled = otherText,
            ImageColorEnabled = selected,
            ImageColorDisabled = otherFace,
        }).Object;
    }

    /// <summary>
    /// Hands out the drag area too, because the mediator that answers its swipes is made only after
    /// this returns.
    /// </summary>
    private static ShopItemsView Items(CanvasGroup extras, out DragArea swipes)
    {
        var pages = Make("Pages", new PageLayout()).Stretched();
        swipes = Make("Skins", new DragArea()).Sized(Screen.Width, 2f * Cell).At(Anchor.Top, 0f, -600f).With(pages);
        var dots = Row(18f).At(Anchor.Top, 0f, -940f);
        var unlock = VideoButton("UnlockRandom", "UNLOCK RANDOM", width: 720f, height: 136f).At(Anchor.Top, 0f, FootY);
        var premium = Text("Watch 3 videos to unlock a skin").At(Anchor.Top, 0f, FootY);
        var special = Text("Skins from events and daily tasks").At(Anchor.Top, 0f, FootY);
        // A page has three columns and the height of two cells, which gives room for six skins.
        return Group("Items", swipes, dots, unlock, premium, special).Object.Add(new ShopItemsView
        {
            RectScrollView = swipes.Pane,
            RectContentHolders = pages,
            ItemsHolderPrefab = new Template("Page", () => Grid(3, Cell + 14f, Cell).Sized(0f, 2f * Cell).Object),
            DotPrefab = new Template("Dot", Dot),
            DotsHolder = dots.Object,
            ButtonUnlockWithAd = unlock,
            TextInfoUnlockAccumulative = premium,
            TextInfoEvent = special,
            CanvasGroupEventExtras = extras,
        });
    }

    /// <summary>
    /// The grey plate shows as a rim 4 units wide around the white one, and as an empty dot when
    /// the white one is switched off.
    /// </summary>
    private static SceneObject Dot() => Plate(Theme.Smoke, 32f, 32f)
        .With(Plate(Color.White, 24f, 24f).As(out var filled))
        .Having(new ShopDot { DotWhite = filled.Object })
        .Object;

    private static CanvasGroup Hearts()
    {
        (float X, float Y, float Size)[] places =
            [(-400f, -150f, 130f), (-330f, -450f, 90f), (390f, -470f, 140f), (300f, -230f, 80f), (-180f, -70f, 60f)];
        // The tilt follows the place: 16 degrees at -400 and -15.6 at 390, so the two sides lean
        // opposite ways. The sizes all differ, and so do the bobbing values made from them, from
        // 1.5 to 3.5.
        Group("Hearts")
            .With(places.Select(at => Icon(Icons.Heart, at.Size).At(Anchor.Top, at.X, at.Y).Turned(at.X / -25f)
                .Bobbing(14f, at.Size / 40f)))
            .Hidden()
            .Grouped(out var group);
        group.Alpha = 0f;
        return group;
    }
}
