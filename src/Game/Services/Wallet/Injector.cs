using Skyvolley.Game.Run;

namespace Skyvolley.Game.Services;

/// <summary>Hands each newly loaded level to the wallet and to the quit handler.</summary>
public sealed class Injector : Component
{
    public required LevelLoader LevelLoader { get; init; }

    public required ApplicationQuitHandler ApplicationQuitHandler { get; init; }

    protected override void OnCreate() => LevelLoader.OnLevelLoaded += (_, gameplay, _) =>
    {
        WalletAPI.Instance.Gameplay = gameplay;
        ApplicationQuitHandler.Gameplay = gameplay;
    };
}
