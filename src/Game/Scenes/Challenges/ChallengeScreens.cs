/*
 * Builds the challenges' part of the main menu and ties it to one ChallengeMediator. AddTo is the
 * way in: it makes the cards, panel, prizes and notices, gives them to the mediator, binds the
 * buttons to the mediator's handlers and then hangs everything on the menu's canvas. The private
 * methods each build one piece and return the view that holds its parts. ClosesUpWithoutActions
 * works by itself once it is on the panel's card, and follows the action buttons from frame to
 * frame.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The challenges' button, panel and notices.</summary>
public static class ChallengeScreens
{
    private const float PanelWidth = 940f;
    private const float ActionWidth = 620f;
    private const float ActionHeight = 170f;

    /// <summary>
    /// The mediator needs the finished views, and their buttons need the mediator's handlers. So
    /// the views are built first with no action, and OnTap is set once the mediator exists.
    /// </summary>
    public static void AddTo(MainMenu menu)
    {
        // Range(1, n) gives the numbers 1 to n that the icons show. ToList matters because the
        // icons are used twice, in the panel and in the mediator: a lazy query would build a
        // second set for the mediator, which nobody sees.
        var icons = Enumerable.Range(1, ChallengeMediator.NUMBER_OF_CHALLENGES).Select(Step).ToList();
        var cards = Box("Cards", PanelWidth - 60f, ChallengeCard.Height).At(0f, 100f).Clipped();
        var panel = Panel(cards, icons, out var close);
        var blocker = Dimmed().Hidden();
        var prizes = new ChallengePrizes();
        // The cards pane carries the ChallengeFrameView and is also its parent for new frames, so
        // cards made from the template land in the clipped area of the panel.
        var mediator = new ChallengeMediator
        {
            BlockRaycastBG = blocker.Object,
            MainView = panel,
            ChallengeFrameView = cards.Object.Add(
                new ChallengeFrameView
                {
                    ParentInfoFrame = cards,
                    ChallengeInfoFrameTemplate = ChallengeCard.Template,
                    Headings = [Heading(panel.Title), Heading(panel.ChallengeName)],
                }),
            ChallengeRewardView = prizes.Reward,
            PassCoinsAnimation = prizes.Coins,
            ChallengeWinView = prizes.Crown,
            ChallengeWinInfoView = prizes.CrownInfo,
            ChallengesLockedPopup = LockedPopup(),
            Challenges = ChallengeCard.All,
            ProgressIcons = icons,
        };
        (panel.UnlockButton.OnTap, panel.PlayButton.OnTap) = (mediator.HandleUnlockTapped, mediator.HandlePlayTapped);
        (panel.ReplayButton.OnTap, panel.SkipTimeButton.OnTap) =
            (mediator.HandleReplay, mediator.HandleSkipTimerTapped);
        close.OnTap = mediator.HandleCloseButton;

        // The hider gets this button in two forms: the sliding element in its list, and the whole
        // object as Challenges.
        var button = MainButton(mediator.HandleChallengeButtonTapped);
        menu.Hider.ElementsToSlide.Add(button.SlidingUIElement);
        menu.Hider.Challenges = button.Object;
        // The blocker comes before the panel, so that it lies behind it, and the locked notice
        // comes last. The mediator sits on the layer and not on the panel, which starts hidden.
        menu.Canvas.With(
            button,
            Banner(),
            Layer("ChallengePanel", CanvasOrder.Panel, blocker, panel, mediator.ChallengesLockedPopup)
                .With(prizes.Reward, prizes.Coins, prizes.Crown, prizes.CrownInfo)
                .Having(mediator));
    }

    /// <summary>
    /// Reuses a group that the label already has and adds one otherwise, so a label doesn't end up
    /// with two.
    /// </summary>
    private static CanvasGroup Heading(Label label) =>
        label.Object.Get<CanvasGroup>() ?? label.Object.Add(new CanvasGroup());

    /// <summary>
    /// The cards and icons are made by the caller because the mediator needs the same objects;
    /// close goes back out because its handler isn't known yet.
    /// </summary>
    private static ChallengeMainView Panel(Pane cards, List<ChallengeProgressIcon> icons, out Button close)
    {
        // The four buttons have no positions of their own and so lie on one spot, where two active
        // ones would cover each other. ClosesUpWithoutActions looks at the direct children of this
        // box, so an action button has to stay directly below it.
        var actions = Box(
                "Actions", 0f, 0f,
                UnlockButton().As(out var unlock),
                Button("Play", Symbols.Play, "PLAY", Theme.Primary, width: ActionWidth, height: ActionHeight)
                    .As(out var play),
                VideoButton("Replay", "REPLAY", width: ActionWidth, height: ActionHeight).As(out var replay),
                VideoButton("SkipTime", "SKIP THE WAIT", width: ActionWidth, height: ActionHeight).As(out var skip))
            .At(0f, -545f);
        var card = Dialog(
            "", Theme.Purple, PanelWidth, 1400f,
            Note("", 760f, 90f, Theme.TitleText).Named("ChallengeName").At(0f, 525f).As(out var name),
            cards,
            Plate(Theme.Well, 640f, 20f).Named("Steps").At(0f, -350f).With(Row(22f, [.. icons, Icon(Icons.Gift, 116f)])),
            actions,
            CloseButton().As(out close));
        // The holder fills the screen and starts hidden. It is the holder, and not the card, that
        // the view gets as its RectHolder.
        var holder = Box("Holder", Screen.Width, Screen.Height, card.At(0f, 10f)).Grouped(out _).Hidden();
        card.Object.Add(new ClosesUpWithoutActions { Card = card, Actions = actions.Object });
        return holder.Object.Add(new ChallengeMainView
        {
            RectHolder = holder,
            Title = card.Object.Find("Title")!.Require<Label>(),
            ChallengeName = name,
            UnlockButton = unlock,
            PlayButton = play,
            ReplayButton = replay,
            SkipTimeButton = skip,
        });
    }

    /// <summary>
    /// Lifts the card's lower edge while no action button is shown, as between a won challenge and the next, so that
    /// the card ends under its progress icons instead of around an empty space. Its top and contents stay put.
    /// </summary>
    private sealed class ClosesUpWithoutActions : Component
    {
        /// <summary>
        /// The height taken off the card: 170 for a button and 50 for the space around it, 220 in
        /// all.
        /// </summary>
        private const float Cut = ActionHeight + 50f;

        /// <summary>
        /// Starts false because the card is built at full height. It has to match the card's
        /// present size, or the next change would cut or add twice.
        /// </summary>
        private bool closedUp;

        public required Pane Card { get; init; }

        public required SceneObject Actions { get; init; }

        /// <summary>
        /// Works late in the frame, after the usual updates have switched buttons on or off, so the
        /// card fits what is about to be drawn.
        /// </summary>
        protected override void OnLateFrame()
        {
            // Looks at each button's own switch and not at whether it can be seen, so hiding the
            // whole panel leaves the card's size alone. Without the early return the card would
            // lose 220 in each frame.
            var bare = !Actions.Children.Any(action => action.ActiveSelf);
            if (bare == closedUp)
                return;

            // Closing takes the height from 1400 to 1180 and lifts the middle from 10 to 120. The
            // top stays at 710 while the lower edge rises from -690 to -470. Opening uses -220 and
            // undoes each step.
            closedUp = bare;
            var cut = bare ? Cut : -Cut;
            Card.Size -= new Vector2(0f, cut);
            Card.Y += cut / 2f;
            foreach (var part in Card.Object.Children)
            {
                // Parts anchored to the middle rose with it by 110 and are moved back down by as
                // much. A part pinned to the top needs nothing, as that edge hasn't moved.
                if (part.Get<Pane>() is { AnchorMin.Y: 0.5f, AnchorMax.Y: 0.5f } inside)
                    inside.Y -= cut / 2f;
            }
        }
    }

    /// <summary>
    /// Two faces of equal size lie on each other, gold and grey, each with a label of its own.
    /// ButtonCheckMoney receives both pairs; the texts are empty until they are filled.
    /// </summary>
    private static Button UnlockButton()
    {
        Image Face(Tone tone, out Label text) => Tile(
            tone, ActionWidth, ActionHeight, Text("", Theme.ButtonText).Sized(500f, 136f).At(0f, FaceLift)
                .As(out text));

        var (gold, grey) = (Face(Theme.Gold, out var goldText), Face(Theme.Grey, out var greyText));
        return Tappable("Unlock", ActionWidth, ActionHeight, gold, grey).Having(
            new ButtonCheckMoney
            {
                SpriteColor = gold.Object,
                SpriteBW = grey.Object,
                TxtColor = goldText,
                TxtBW = greyText
            });
    }

    /// <summary>
    /// Layers from back to front: the ring, the two discs, the number, the tick. The discs are 92
    /// wide in a ring of 112, which leaves a rim of 10 all round, and the tick's gold disc covers
    /// the number when it shows.
    /// </summary>
    private static ChallengeProgressIcon Step(int number) => Plate(Color.White, 112f, 112f)
        .Where(ring => ring.Gradient = new Gradient(Theme.Gold.Light, Theme.Orange.Main))
        .As(out var outline)
        .With(
            Icon(Theme.Snow.Disc, 92f).As(out var current),
            Icon(Theme.Brown.Disc, 92f).As(out var later),
            Note($"{number}", 70f, 70f, Theme.ButtonText).At(0f, 4f).As(out var text),
            Icon(Theme.Gold.Disc, 92f).With(Icon(Symbols.Tick, 70f).At(0f, 4f)).As(out var tick))
        .Object.Add(new ChallengeProgressIcon
        {
            ColorTextCurrent = Theme.Ink,
            ColorTextNotSelected = Theme.Paper,
            OutlineBackground = outline,
            WhiteBackground = current.Object,
            BrownBackground = later.Object,
            TickSprite = tick.Object,
            TxtNumber = text,
        });

    /// <summary>
    /// Three faces share the button: locked, newly opened and open. The renderer on the locked face
    /// gets that face's label, whose {0} is a gap for the level.
    /// </summary>
    private static ChallengeButtonMainScreen MainButton(Action onTap)
    {
        var locked = MenuFace(Icons.Lock, "LEVEL {0}", Theme.Grey);
        var opening = MenuFace(Icons.Trophy, "NEW!", Theme.Gold).PopsIn();
        var open = MenuFace(Icons.Trophy, "CHALLENGE", Theme.Purple);
        locked.Having(new ChallengeUnlocksAtRenderer { Label = locked.Object.GetInChildren<Label>()! });
        var button = Tappable("Challenges", MainScreen.ButtonSize, MainScreen.ButtonSize, locked, opening, open)
            .OnTapped(onTap);
        var slide = AtSide(MainScreen.Challenges, button);
        return slide.Object.Add(new ChallengeButtonMainScreen
        {
            Button = button,
            SpriteDisabled = locked.Object,
            SpriteAnimation = opening.Object,
            SpriteEnabled = open.Object,
            SlidingUIElement = slide,
        });
    }

    private static ChallengesLockedPopup LockedPopup()
    {
        var card = Dialog(
            Localizer.Instance.Get(LocalizationKey.challenges_locked_title), Theme.Purple, 860f, 760f,
            Icon(Icons.Lock, 300f).At(0f, 100f).Rocking()
                .With(Badge("", Theme.Purple, 130f).At(110f, -100f).As(out var badge)),
            Note(Localizer.Instance.Get(LocalizationKey.challenges_locked_body, null), 680f, 170f, Theme.ButtonText)
                .At(0f, -190f).As(out var body),
            CloseButton().As(out var close));
        // Grouped has to come before Add, since the popup is given the group that it hands out.
        var popup = Dimmed(card.PopsIn()).Named("ChallengesLocked").Grouped(out var group)
            .Object.Add(new ChallengesLockedPopup
            {
                CanvasGroup = group,
                FADE_IN_DURATION = 0.25f,
                FADE_OUT_DURATION = 0.2f,
                Title = card.Object.Find("Title")!.Require<Label>(),
                Body = body,
                UnlocksAt = badge.Object.GetInChildren<Label>()!,
            });
        // Set last because the popup is built around the card that already contains this button.
        close.OnTap = popup.Hide;
        return popup;
    }

    /// <summary>
    /// The order of the chain counts: the label and the group must have come out before the last
    /// call puts them into the view. The chain ends in Add, so the method returns the view and not
    /// the tile.
    /// </summary>
    private static ChallengeTitleBanner Banner() => Tile(Theme.Purple, 800f, 190f)
        .Named("ChallengeGoal")
        .At(MainScreen.Headline)
        .With(Text("", Theme.ButtonText).Sized(700f, 140f).At(0f, FaceLift).Where(goal => goal.Wraps = true)
            .As(out var text))
        .Grouped(out var group)
        .Hidden()
        .Object.Add(new ChallengeTitleBanner { Label = text, CanvasGroup = group });
}
