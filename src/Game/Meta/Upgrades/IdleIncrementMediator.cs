/*
 * Sells the arrow and income upgrades and writes their effect into the loaded level. OnStart
 * subscribes only if the feature is on; each level loaded from then on replaces the stored level
 * number, gameplay and scene loader, gets the current bonuses and shows the offers. A tap goes
 * through Buy, which takes coins or shows a video and then calls UpgradeArrow or UpgradeIncome.
 * Those raise the level, update the run and finish through Conclude before they raise their event.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>
/// Offers the two lasting upgrades before every regular run from the second level on, and applies them to the level:
/// "Arrow" is the size of the swarm at the start, and "Income" raises what each kill pays.
/// </summary>
public sealed class IdleIncrementMediator : Component
{
    private const float SecondsBeforeDailyProgress = 0.1f;
    private const float SecondsBeforeOffer = 0.1f;

    private Gameplay? _gameplay;
    private SceneLoader? _sceneLoader;
    /// <summary>The first level is played without upgrades.</summary>
    public const int FirstLevelOffered = 2;

    private int _rawLevel;
    /// <summary>
    /// The offers last rendered. Buy goes by them, so a tap is handled as the kind of offer that
    /// the button showed.
    /// </summary>
    private IdleIncrementButtonViewModel? _arrowViewModel;
    private IdleIncrementButtonViewModel? _incomeViewModel;

    /// <summary>How it was paid for, and the new level. The last step of an upgrade.</summary>
    public event Action<PaymentType, int>? OnArrowUpgraded;

    /// <inheritdoc cref="OnArrowUpgraded"/>
    public event Action<PaymentType, int>? OnIncomeUpgraded;

    public required LevelLoader LevelLoader { get; init; }

    public required ChallengeLevelLoader ChallengeLevelLoader { get; init; }

    public required IdleIncrementView View { get; init; }

    public int ArrowLevel => Upgrade.Arrow.Level;

    public int IncomeLevel => Upgrade.Income.Level;

    public void ViewHide() => View.Hide();

    protected override void OnStart()
    {
        if (!RemoteConfigAPI.IS_IDLE_INCREMENT_ACTIVE)
            return;

        LevelLoader.OnLevelLoaded += HandleLevelLoaded;
        ChallengeLevelLoader.OnLevelLoading += _ => ViewHide();
        View.OnArrowTapped += () => Buy(Upgrade.Arrow, _arrowViewModel, UpgradeArrow);
        View.OnIncomeTapped += () => Buy(Upgrade.Income, _incomeViewModel, UpgradeIncome);
    }

    private void HandleLevelLoaded(int rawLevel, Gameplay gameplay, SceneLoader sceneLoader)
    {
        (_rawLevel, _gameplay, _sceneLoader) = (rawLevel, gameplay, sceneLoader);
        if (rawLevel < FirstLevelOffered)
        {
            ViewHide();
            return;
        }

        gameplay.AfterRealTime(SecondsBeforeOffer, () =>
        {
            // The upgrade levels last but the run's objects do not, so their effects are applied
            // at each load, even if nothing is bought.
            UpdateArrowCount();
            UpdateEnemyBonuses();
            UpdateEnemyHordeBonuses();
            Render();
            gameplay.OnGameStarted += ViewHide;
        });
    }

    private void Render()
    {
        (_arrowViewModel, _incomeViewModel) = (Upgrade.Arrow.Offer(), Upgrade.Income.Offer());
        View.Render(_arrowViewModel, _incomeViewModel);
    }

    private void Buy(Upgrade upgrade, IdleIncrementButtonViewModel? offer, Action<PaymentType> grant)
    {
        // Only a rewarded offer leads to a video. Any other offer, or none yet, is left to TryPay.
        if (offer is IdleIncrementButtonViewModelWithRewarded)
        {
            AdsAPI.ShowRewarded(upgrade.VideoSource, _rawLevel, rewarded =>
            {
                // The grant waits for the video's outcome; without a reward nothing changes and
                // the offer stays.
                if (rewarded)
                    grant(PaymentType.rewarded_video);
            });
        }
        else if (upgrade.TryPay())
        {
            grant(PaymentType.cash);
        }
        else
        {
            // The payment was refused, so both offers are worked out and shown anew.
            Render();
        }
    }

    private void UpgradeArrow(PaymentType payment)
    {
        // Raised first, because the arrow count, the next offer and the event all read the new
        // level.
        Upgrade.Arrow.Level++;
        UpdateArrowCount();
        Effects.PlayArrowUpgrade();
        Conclude(UpgradeType.arrow, RoundInfoManager.Instance.ArrowsUpgraded);
        OnArrowUpgraded.Raise(payment, ArrowLevel);
    }

    /// <summary>A horde keeps the bonus that it got when the level was loaded.</summary>
    private void UpgradeIncome(PaymentType payment)
    {
        Upgrade.Income.Level++;
        UpdateEnemyBonuses();
        Effects.PlayIncomeUpgrade();
        Conclude(UpgradeType.income, RoundInfoManager.Instance.IncomeUpgraded);
        OnIncomeUpgraded.Raise(payment, IncomeLevel);
    }

    /// <summary>
    /// Render runs after the level has risen, so it shows the next offer. The upgrade is counted
    /// before the objectives are updated; the other way round, they would be updated without it.
    /// </summary>
    private void Conclude(UpgradeType type, Action count)
    {
        Upgrade.LastUpgradeType = type;
        Render();
        count();
        ObjectivesSystem.Instance.UpdateObjectivesProgression();
        World.Find<ObjectiveProgressMainScreenMediator>()?.ShowProgressMainScreen(SecondsBeforeDailyProgress);
    }

    private void UpdateArrowCount() => _gameplay.IfAlive()?.GatesNavigator.SetInitialArrowCount(ArrowLevel);

    private void UpdateEnemyBonuses()
    {
        // Before a level has loaded there is no scene loader, and the loop runs over nothing.
        foreach (var enemy in _sceneLoader?.AllEnemies ?? [])
        {
            // Enemies that are gone or have no CoinCarrier are skipped.
            if (enemy.IfAlive()?.Object.Get<CoinCarrier>() is { } carrier)
                carrier.IdleIncrementBonus = Bonus(enemy.Object.Require<EnemyHealth>().EnemyType);
        }
    }

    private void UpdateEnemyHordeBonuses() => World.Find<HordeController>()?.BonusCoins = Bonus(EnemyType.Horde);

    /// <summary>
    /// Level 1 adds nothing. With an increment of 2, level 4 adds 2 * (4 - 1) = 6 coins to a kill,
    /// and a type without an increment gets 0.
    /// </summary>
    private int Bonus(EnemyType type) => RemoteConfigAPI.IDLE_INCREMENT.Income.Get(type) * (IncomeLevel - 1);

    /// <summary>Plays an upgrade's effect on the swarm, if there is one.</summary>
    private static class Effects
    {
        public static void PlayArrowUpgrade() => World.FindByTag(Tags.Arrows)?.Get<ArrowUpgradeEffect>()?.Play();

        public static void PlayIncomeUpgrade() => World.FindByTag(Tags.Arrows)?.Get<IncomeUpgradeEffect>()?.Play();
    }
}
