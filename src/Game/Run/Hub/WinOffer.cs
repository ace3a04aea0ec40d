using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>The choice after a win: the platforms' coins as they are, or multiplied for watching a video.</summary>
internal sealed class WinOffer(Gameplay gameplay, Action onClaimed)
{
    private const float SecondsBeforeNextLevel = 0.25f;

    public void Show() => gameplay.WinPopupRenderer.Render(Accept, onRejected: () => Bank(1), onClosed: () => { });

    private void Accept()
    {
        onClaimed();
        Leave();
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
