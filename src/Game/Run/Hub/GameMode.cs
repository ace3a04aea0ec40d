namespace Skyvolley.Game.Run;

public enum GameMode
{
    regular,
    challenge,
}

/// <summary>Analytics reports these by name, hence the spelling.</summary>
public enum LevelFailReason
{
    out_of_arrows,
    missed_boss,
    challenge_failed,
}
