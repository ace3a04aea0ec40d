/*
 * Makes one target of the whole crew: OnStart subscribes Beat to every member's OnHit, and the
 * first hit settles the reward, the arrow cost and the fall of all of them.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>A cannon's crew. One arrow on any member beats them all, silences the cannon and pays a reward.</summary>
public sealed class CannoneerEnemies : Component
{
    private int reward;
    private bool destroyed;

    public required IReadOnlyList<Cannoneer> Cannoneers { get; init; }

    public required CannonBehavior CannonBehavior { get; init; }

    public required WorldText RewardTxt { get; init; }

    public required SceneObject DeathFX { get; init; }

    public void DestroyFX() => DeathFX.SetActive(true);

    protected override void OnStart()
    {
        reward = RemoteConfigAPI.CANNON_CONFIG.Reward;
        foreach (var cannoneer in Cannoneers)
            cannoneer.OnHit += Beat;
    }

    private void Beat()
    {
        if (destroyed)
            return;

        // Several members can be touched in turn, and each raises OnHit; without the flag the
        // coins would be paid again.
        destroyed = true;
        CannonBehavior.StopShooting();
        DestroyFX();
        RewardTxt.ShowReward(reward);
        WalletAPI.Instance.UpdateCoins(WalletUpdateReason.CannonDefeated, reward, flush: false);
        // Charged once, however many members the crew has.
        World.Find<ArrowSpawner>()?.DecrementArrows(RemoteConfigAPI.ENEMY_HP.Cannon);
        foreach (var cannoneer in Cannoneers)
            cannoneer.Fall();
    }
}
