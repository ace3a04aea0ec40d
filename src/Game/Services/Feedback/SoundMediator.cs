/*
 * Connects game events to sound effects. OnStart subscribes to the level loader, and each loaded
 * level then passes its Gameplay to Listen, which attaches the handlers. Play looks up the sound
 * player when an event fires, so an event is silent while there is none.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Services.SoundAPI;

namespace Skyvolley.Game.Services;

/// <summary>
/// Plays the sounds of the run's and the menu's events, so that their code need not know about sound.
/// </summary>
public sealed class SoundMediator : Component
{
    private bool _firstTime = true;

    public required LevelLoader LevelLoader { get; init; }

    public required IdleIncrementMediator Mediator { get; init; }

    protected override void OnStart() => LevelLoader.OnLevelLoaded += (_, gameplay, _) => Listen(gameplay);

    private static void Play(SoundType type) => SoundAPI.Instance?.PlaySFX(type);

    private void Listen(Gameplay gameplay)
    {
        gameplay.ChestHorde?.OnChestOpened += () => Play(SoundType.HordeChest);
        gameplay.OnLevelFinished += () => Play(SoundType.Win);
        gameplay.OnLevelFailed += (_, _) => Play(SoundType.Lose);
        // The handlers above belong to the Gameplay just loaded and are attached for each level;
        // repeating those below would add another handler to the same event with every load.
        if (!_firstTime)
            return;

        // These outlive the level.
        _firstTime = false;
        Door.OnNegativeEffect += () => Play(SoundType.Debuff);
        Door.OnPositiveEffect += () => Play(SoundType.Buff);
        HordeController.OnMinionDeath += () => Play(SoundType.HordeMinion);
        ShopAPI.Instance.OnBoughtSomething += _ => Play(SoundType.ShopUnlock);
        Mediator.OnArrowUpgraded += (_, _) => Play(SoundType.Upgrade);
        Mediator.OnIncomeUpgraded += (_, _) => Play(SoundType.Upgrade);
    }
}
