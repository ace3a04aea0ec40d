using System.Globalization;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>
/// Shows the banked coins, and bumps its icon whenever they change. While coins fly to it, it counts up as they land:
/// what they carry, or what was banked meanwhile, shows a share for each coin that has landed, and the whole once the
/// last one has. It never shows less than it did before the flight.
/// </summary>
public sealed class CoinCounter : Component
{
    private const int LeastShownAsMax = int.MaxValue - 1;

    /// <summary>A flight whose coins went with their popup lets the counter show the whole after this long.</summary>
    private const double SecondsToWaitForCoins = 3;

    private int banked;
    private int shownBefore;
    private (int Coins, int Carrying, int Landed, double Since)? flight;

    public required Image Coin { get; init; }

    public required Label Text { get; init; }

    public void Render(int coins) =>
        Text.Text = coins >= LeastShownAsMax ? "MAX" : coins.ToString(CultureInfo.InvariantCulture);

    private Bumper? bumper;

    public void AnimateCoin() => (bumper ??= HUDElementBumperExtension.BumperOf(Coin)).Bump();

    /// <summary>That many coins set off towards the counter, carrying that amount, which the wallet banks meanwhile.</summary>
    public void CoinsComing(int coins, int carrying)
    {
        if (flight is null)
            shownBefore = banked;
        flight = (coins, Math.Max(carrying, 0), 0, Time.Real);
    }

    /// <summary>One of the flying coins has reached the counter.</summary>
    public void CoinLanded()
    {
        if (flight is not { } under)
            return;

        flight = under with { Landed = under.Landed + 1 };
        AnimateCoin();
        Show();
    }

    protected override void OnEnable()
    {
        // Taken now, so that the bump that comes with a payment takes no memory.
        bumper ??= HUDElementBumperExtension.BumperOf(Coin);
        (banked, flight) = (WalletAPI.Instance.Coins, null);
        Render(banked);
        WalletAPI.Instance.OnWalletUpdated += HandleWalletUpdated;
    }

    protected override void OnDisable() => WalletAPI.Instance.OnWalletUpdated -= HandleWalletUpdated;

    protected override void OnFrame()
    {
        if (flight is { } under && Time.Real - under.Since > SecondsToWaitForCoins)
        {
            flight = null;
            Show();
        }
    }

    private void HandleWalletUpdated(WalletUpdate update)
    {
        banked = update.To;
        if (flight is null)
            AnimateCoin();
        Show();
    }

    private void Show()
    {
        if (flight is { } under && under.Landed >= under.Coins)
            flight = null;
        if (flight is not { } landing || banked < shownBefore)
        {
            flight = null;
            Render(banked);
            return;
        }

        var arriving = Math.Max((long)banked - shownBefore, landing.Carrying);
        Render((int)Math.Min(shownBefore + (arriving * landing.Landed / landing.Coins), int.MaxValue));
    }
}
