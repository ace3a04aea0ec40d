/*
 * Builds the main page of the daily panel: a countdown, the prize with its progress, and a column
 * for the tasks. Build leaves the column empty and gives an ObjectiveHolderView the template from
 * which TaskRow makes a row. The prize and the rows share Bar for their progress. Each row's view
 * also receives PictureOf as a function, so it can look up the picture once it knows its task.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Meta.ObjectiveType;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The daily panel's main page: the time that is left, the prize, and the tasks.</summary>
public static class TaskPage
{
    /// <summary>
    /// Public because the locked page in DailyNotices uses it as its title too, which keeps the two
    /// pages' headings the same.
    /// </summary>
    public const string Heading = "DAILY TASKS";

    private const float RowWidth = 870f;
    private const float RowHeight = 210f;
    private const float TextWidth = 440f;
    /// <summary>
    /// The middle of the column of buttons. With a width of 196 they reach from 220 to 416: clear
    /// of the text, which ends at 205, and inside the row's edge at 435.
    /// </summary>
    private const float ActionX = 318f;
    private const float ActionWidth = 196f;

    /// <summary>
    /// Holds the method and not a finished row, so each call of TaskRow makes a row with its own
    /// bar, texts and buttons.
    /// </summary>
    private static readonly Template RowTemplate = new("Task", TaskRow);

    /// <summary>
    /// The close button goes back without an action; DailyScreens binds it once the panel's
    /// mediator exists.
    /// </summary>
    public static ObjectiveUnlockedScreenView Build(out Button close)
    {
        var reward = Reward();
        var rows = Column(18f).At(0f, -255f);
        // The column sits at -255, below the prize. The countdown's label and chip share the line
        // at 590, above it.
        var card = Dialog(
            Heading, Theme.Green, 970f, 1540f,
            Note("NEW TASKS IN", 300f, 60f, Theme.SmallText).At(-175f, 590f),
            Chip(Icons.Clock, 310f, 70f, out var time).Named("TimeLeft").At(155f, 590f),
            reward.At(0f, 375f),
            rows,
            Icon(EventPictures.Flower, 120f).At(Anchor.TopLeft, 30f, -30f).Rocking(10f, 3f)
                .Where(flower => flower.Object.Add(new InSeasonPicture
                {
                    Image = flower,
                    Usual = EventPictures.Flower,
                    Winter = EventPictures.Holly,
                })),
            CloseButton().As(out close));
        // Four rows take 4 × 210 + 3 × 18 = 894. Around -255 they reach from 192 down to -702,
        // between the prize's lower edge at 220 and the card's at -770. A taller row, a wider gap
        // or a higher RowsThatFit has to be checked against those edges.
        return Dimmed(card.At(0f, 30f).PopsIn()).Named("DailyTasks").Hidden().Object.Add(new ObjectiveUnlockedScreenView
        {
            RefreshTimerView = time.Object.Add(new ObjectiveRefreshTimerView { TimerText = time }),
            DailyRewardView = reward,
            HolderView = rows.Object.Add(new ObjectiveHolderView { RowTemplate = RowTemplate, RowsThatFit = 4 }),
        });
    }

    /// <summary>
    /// Two pairs of parts lie on the same spots: the arrow and enemy pictures on the left, the
    /// locked and unlocked boxes on the right. The view receives both of each pair to switch
    /// between them. The pictures are empty until the prize is known, and the rays are clipped so
    /// that they stay inside the tile.
    /// </summary>
    private static ObjectiveDailyRewardView Reward() => Tile(
            Theme.Purple, RowWidth, 310f,
            Box("Light", RowWidth - 30f, 270f, Rays(Theme.Gold.Light, 560f).At(-265f, 0f)).At(0f, FaceLift).Clipped(),
            Icon(null, 260f).At(-265f, FaceLift).Rocking().As(out var arrow),
            Icon(null, 260f).At(-265f, FaceLift).Bobbing(6f).As(out var enemy),
            Box(
                "Locked", 0f, 0f,
                Text("TODAY'S PRIZE", Theme.ButtonText, 500f).At(0f, 90f),
                Text("Finish every task to win it!", Theme.SmallText, 500f).At(0f, 22f),
                Bar(Theme.Gold, 490f, 70f).At(0f, -62f).As(out var bar)).At(145f, 0f).As(out var locked),
            Box(
                "Unlocked", 0f, 0f,
                Text("IT'S YOURS!", Theme.ButtonText, 500f).At(0f, 85f),
                Button("GoShop", Icons.Shop, "SHOP", Theme.Pink, null, 400f, 130f).At(0f, -40f).As(out var shop))
                .At(145f, 0f).As(out var unlocked))
        .Named("Prize")
        .Object.Add(new ObjectiveDailyRewardView
        {
            ProgressBar = bar,
            RewardImageArrow = arrow,
            RewardImageEnemy = enemy,
            HolderItemArrow = arrow.Object,
            HolderItemEnemy = enemy.Object,
            RewardLocked = locked.Object,
            RewardUnlocked = unlocked.Object,
            ButtonGoShop = shop,
        });

    /// <summary>
    /// Go spans -8 to 96 and Refresh -96 to -12, one above the other. Done and the tick lie across
    /// both, so they stand in for that pair and aren't shown with it. The chain ends in With and
    /// not Add, because the template needs the row's object and not its view.
    /// </summary>
    private static SceneObject TaskRow() => Well(
            RowWidth, RowHeight,
            Plate(Theme.Paper, 160f, 160f).At(-335f, 0f).With(Icon(null, 120f).As(out var picture)),
            Note("", TextWidth, 108f).Aligned(Anchor.Left).At(-15f, 38f).As(out var title),
            Bar(Theme.Primary, TextWidth, 56f).At(-15f, -56f).As(out var bar),
            Button("Go", "GO", Theme.Secondary, null, ActionWidth, 104f).At(ActionX, 44f).As(out var go),
            Button("Refresh", Theme.Orange, ActionWidth, 84f, Icon(Symbols.Refresh, 54f).At(0f, FaceLift))
                .At(ActionX, -54f).As(out var refresh),
            Button("Done", "DONE", Theme.Primary, null, ActionWidth, 140f).At(ActionX, 0f).Pulsing().As(out var done),
            Icon(Symbols.Tick, 140f).At(ActionX, 0f).PopsIn().As(out var tick))
        .Object.With(new TaskView
        {
            ProgressBar = bar,
            Title = title,
            Picture = picture,
            PictureOf = PictureOf,
            ButtonGO = go,
            ButtonDone = done,
            ButtonRefresh = refresh,
            TickComplete = tick.Object,
        });

    /// <summary>
    /// The text is 0.6 of the bar's height, so it fits whatever height is passed: 42 in the prize's
    /// bar of 70, 33.6 in a row's bar of 56.
    /// </summary>
    private static ObjectiveProgressBar Bar(Tone tone, float width, float height) =>
        ProgressBar(tone, width, height, out var fill).With(Text("", height * 0.6f, width).As(out var text))
            .Object.Add(new ObjectiveProgressBar { TextProgress = text, Fill = fill });

    /// <summary>
    /// Types that are close in meaning share a picture. A type with no case here doesn't fail but
    /// gets the target, so a new one works before it has a picture of its own.
    /// </summary>
    private static Sprite PictureOf(ObjectiveType type) => type switch
    {
        complete_levels => Icons.Trophy,
        kill_enemies => Icons.Skull,
        unlock_new_arrows or select_different_arrows or unlock_premium_arrows => Icons.Arrow,
        unlock_new_enemies or select_different_enemies or unlock_premium_enemies => Icons.Enemy,
        pass_through_blue_gates or pass_no_red_gates => EventPictures.Gate,
        earn_coins or obtain_chest => Icons.Coins,
        reach_end_with_X_arrows or upgrade_arrow => Icons.Volley,
        tap_end_claim_x3_coins_multiplier => Icons.Video,
        unlock_valentines_day_item => Icons.Heart,
        open_gift_box => Icons.Gift,
        upgrade_income => Icons.Pouch,
        _ => Icons.Target,
    };
}
