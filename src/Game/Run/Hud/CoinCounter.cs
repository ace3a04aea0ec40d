using System.Globalization;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>Shows the banked coins, and bumps its icon whenever they change.</summary>
public sealed class CoinCounter : Component
{
    private const int LeastShownAsMax = int.MaxValue - 1;

    public required Image Coin { get; init; }

    public required Label Text { get; init; }

    public void Render(int coins) =>
        Text.Text = coins >= LeastShownAsMax ? "MAX" : coins.ToString(CultureInfo.InvariantCulture);

    private Bumper? bumper;

    public void AnimateCoin() => (bumper ??= HUDElementBumperExtension.BumperOf(Coin)).Bump();

    protected override void OnEnable()
    {
        // Taken now, so that the bump that comes with a payment takes no memory.
        bumper ??= HUDElementBumperExtension.BumperOf(Coin);
        Render(WalletAPI.Instance.Coins);
        WalletAPI.Instance.OnWalletUpdated += HandleWalletUpdated;
    }

    protected override void OnDisable() => WalletAPI.Instance.OnWalletUpdated -= HandleWalletUpdated;

    private void HandleWalletUpdated(WalletUpdate update)
    {
        Render(update.To);
        AnimateCoin();
    }
}
