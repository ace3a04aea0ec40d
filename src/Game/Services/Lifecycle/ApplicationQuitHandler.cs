using Skyvolley.Game.Run;

namespace Skyvolley.Game.Services;

/// <summary>Sees to it that quitting costs neither coins nor a level that has been won.</summary>
public sealed class ApplicationQuitHandler : Component
{
    /// <summary>Set for each newly loaded level.</summary>
    public Gameplay Gameplay
    {
        set
        {
            KeptWin.Forget();
            value.OnLevelFinished += KeptWin.Record;
        }
    }

    protected override void OnQuit()
    {
        // The loader moves the stored level on only after its fade. Until then the win is known to the disk alone.
        KeptWin.Settle();
        WalletAPI.Instance.Flush();
        DateLogger.LogLastQuit();
        Settings.SetInt(PlayerPrefsConstants.EventSessionStart, 1);
    }
}
