using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

public sealed class SessionInfo : Singleton<SessionInfo>
{
    /// <summary>The levels won since the launch, challenges included.</summary>
    public int FinishedLevels { get; private set; }

    public void IncrementFinishedLevelCount() => FinishedLevels++;
}
