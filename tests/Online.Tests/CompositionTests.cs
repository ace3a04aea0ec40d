/*
 * Checks that composing the game fills in the social and chat hosts from environment variables,
 * and that a socket in an offline game fails with an error before it dials.
 */
using Skyvolley.StandIns;

namespace Skyvolley.OnlineTests;

public sealed class CompositionTests
{
    [Fact]
    public void The_hosts_come_from_the_environment_and_an_offline_game_dials_none_of_them()
    {
        // Each variable answers with its own name without the prefix, so SKYVOLLEY_CHAT_HOST gives
        // "CHAT_HOST" and each address shows which variable it came from.
        var options = new LaunchOptions { Variables = name => name.Replace("SKYVOLLEY_", "") };
        using var game = new Launch(
            SdkLaunch.Connect(new HeadlessHost()), host => GameComposition.Create(host, options));
        var (production, development) = (SocialRoutes.SocialConst, SocialRoutes.SocialConstDev);
        var socket = new PlinthWebSocketClient();
        string? error = null;
        socket.OnError += text => error = text;

        game.Await(() => socket.ConnectAsync(production.ChatEp, headers: null));

        Assert.Equal("Connection Failed: The game is playing offline.", error);
        Assert.Equal("https://SOCIAL_HOST", production.HealthCheckEp);
        Assert.Equal("https://SOCIAL_DEV_HOST/proxy/api/v1", development.Api);
        Assert.Equal("wss://CHAT_HOST/chat_server/api/v1", production.ChatEp);
        Assert.Equal("wss://CHAT_DEV_HOST/chat_server/api/v1", development.ChatEp);
    }
}
