/*
 * Drives the wallet singleton through earning, spending and banking, and checks the coins it
 * holds, the coins saved in Settings and the updates it announces. Open saves a starting balance
 * and hooks the shared updates list onto the wallet, so the list keeps the announcements in order.
 */
using Skyvolley.Game.Services;
using static Skyvolley.Game.Services.WalletUpdateReason;

namespace Skyvolley.Game.Tests;

public sealed class WalletTests : IDisposable
{
    private readonly Launch launch = new();
    private readonly List<WalletUpdate> updates = [];

    public void Dispose() => launch.Dispose();

    [Fact]
    public void Only_a_flush_stores_the_coins_and_it_banks_the_temporary_ones_first()
    {
        var wallet = Open(coins: 100);

        wallet.UpdateCoins(RoadKill, 5, flush: false);
        wallet.TemporaryCoins = 7;
        wallet.UpdateCoins(LevelEnd, -10, flush: true);
        // The LevelEnd amount of -10 changes, announces and stores nothing despite its flush, so
        // the save still holds 100.
        Assert.Equal(100, Settings.GetInt("Coins"));

        // 105 - 50 leaves 55, then the 7 temporary coins make the 62 that is stored.
        wallet.UpdateCoins(ArrowUpgrade, -50, flush: true);
        Assert.Equal(62, Settings.GetInt("Coins"));
        Assert.Equal([new(100, 105, RoadKill), new(105, 55, ArrowUpgrade), new(55, 62, LevelEnd)], updates);
    }

    [Theory]
    [InlineData(10, 40, 3, 130, 1)]
    [InlineData(10, 0, 1, 10, 1)]
    [InlineData(10, 40, -1, 10, 0)]
    [InlineData(10, int.MaxValue, 2, 10, 1)]
    [InlineData(0, int.MaxValue, 1, int.MaxValue, 1)]
    [InlineData(int.MaxValue - 10, 40, 1, int.MaxValue, 0)]
    public void Banking_multiplies_the_temporary_coins(int coins, int temporary, int factor, int after, int announced)
    {
        var wallet = Open(coins);
        wallet.TemporaryCoins = temporary;

        wallet.MoveTemporaryToRegular(factor);

        // 10 + 40 × 3 gives 130. A product that overflows adds nothing but is announced, while a
        // sum past int.MaxValue stops there unannounced.
        Assert.Equal((after, 0, announced), (wallet.Coins, wallet.TemporaryCoins, updates.Count));
    }

    [Fact]
    public void Neither_a_damaged_save_nor_a_negative_reward_takes_the_coins_below_zero()
    {
        var wallet = Open(coins: -5);
        wallet.UpdateCoins(RoadKill, 3, flush: false);
        wallet.UpdateCoins(RoadKill, int.MinValue, flush: false);

        Assert.Equal([new(0, 3, RoadKill), new(3, 0, RoadKill)], updates);
    }

    private WalletAPI Open(int coins)
    {
        launch.App.MakeCurrent();
        // Saved before Instance is touched, so that the wallet starts from this balance.
        Settings.SetInt("Coins", coins);
        WalletAPI.Instance.OnWalletUpdated += updates.Add;
        return WalletAPI.Instance;
    }
}
