namespace Skyvolley.Game.Run;

/// <summary>Level texts store the number.</summary>
public enum CollectableType
{
    undefined = 0,
    Orbs = 1,
}
