using Skyvolley.Game.Run;

namespace Skyvolley.Game.Services;

/// <summary>Sees to it that quitting costs neither coins nor a level that has been won.</summary>
public sealed class ApplicationQuitHandler : Component
{
    private int? wonLevel;

    /// <summary>Set for each newly loaded level.</summary>
    public Gameplay Gameplay
    {
        set
        {
            wonLevel = null;
            value.OnLevelFinished += () => wonLevel = StoredLevel.Value;
        }
    }

    protected override void OnQuit()
    {
        WalletAPI.Instance.Flush();

        // The loader moves the stored level on only after its fade. Until then the win is known here alone.
        if (wonLevel == StoredLevel.Value)
            StoredLevel.Advance();

        DateLogger.LogLastQuit();
        Settings.SetInt(PlayerPrefsConstants.EventSessionStart, 1);
    }
}
