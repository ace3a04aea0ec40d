namespace Skyvolley.Game.Services;

/// <summary>The regular level that the player has reached, counted from 1.</summary>
public static class StoredLevel
{
    public static int Value
    {
        get => Settings.GetInt(PlayerPrefsConstants.Level, 1);
        set => Settings.SetInt(PlayerPrefsConstants.Level, value);
    }

    /// <summary>Moves on by one, but never wraps round.</summary>
    public static void Advance() => Value = int.CreateSaturating(Value + 1L);
}
