using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>The choice after a win: the platforms' coins as they are, or multiplied for watching a video.</summary>
internal sealed class WinOffer(Gameplay gameplay, Action onClaimed)
{
    private const float SecondsBeforeNextLevel = 0.25f;

    private readonly int level = StoredLevel.Value;

    public void Show() => gameplay.WinPopupRenderer.Render(Accept, onRejected: () => Bank(1), onClosed: () => { });

    private void Accept()
    {
        onClaimed();
        AdsAPI.ShowRewarded(RewardedVideoSource.claim_x3, level, rewarded =>
        {
            if (rewarded)
                PayReward();
            else
                Leave(); // The wallet banks what is left, unmultiplied, when the next level is requested.
        });
    }

    private void PayReward()
    {
        RoundInfoManager.Instance?.RewardCompleted(RewardedVideoSource.claim_x3);

        // Paid for now, though banked only when the coins have flown.
        KeptWin.Multiply(RemoteConfigAPI.LEVEL_END_MULTIPLIER);
        gameplay.WinPopupRenderer.FlyRewardedCoins(() => Bank(RemoteConfigAPI.LEVEL_END_MULTIPLIER));
    }

    private void Bank(int multiplier)
    {
        WalletAPI.Instance.MoveTemporaryToRegular(multiplier);
        gameplay.AfterRealTime(SecondsBeforeNextLevel, Leave);
    }

    private void Leave()
    {
        if (gameplay.RequestNextLevelImmediately)
            gameplay.RequestNextLevel();
        else
            gameplay.WinPopupRenderer.Hide();
    }
}
