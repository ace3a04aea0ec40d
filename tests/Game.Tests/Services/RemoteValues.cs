using Skyvolley.Sdk;

namespace Skyvolley.Game.Tests;

internal static class RemoteValues
{
    /// <summary>Merges a value into the current launch's remote configuration.</summary>
    public static void Set(string key, string value) =>
        RemoteConfig.GetInstance().Init(ConfigResponse.Write(null, [new(key, value)]));
}
