using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Skyvolley.OnlineTests;

public sealed class TokenTests
{
    // The times are written as 64-bit numbers: a 32-bit "exp" would wrap 360 days before January 2038, and the
    // server would refuse every token from then on. Until then the bytes are the same as with 32 bits.
    [Theory]
    [InlineData("user", 1800000000, """{"sub":"user","iss":"game","iat":1800000000,"exp":1831104000}""")]
    [InlineData("user", 2140000000, """{"sub":"user","iss":"game","iat":2140000000,"exp":2171104000}""")]
    [InlineData(
        "a\",\"x\":\"\\", 1800000000, """{"sub":"a\",\"x\":\"\\","iss":"game","iat":1800000000,"exp":1831104000}""")]
    public void A_token_has_exactly_these_bytes(string user, long now, string claims)
    {
        using var launch = new Launch();
        launch.Host.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(now * 1000 + 999));

        var token = new JsonWebToken(JwtHelper.GenerateJwtToken(user, "game", "secret"));

        Assert.Equal(Base64UrlEncoder.Encode("""{"alg":"HS256","typ":"JWT"}"""), token.EncodedHeader);
        Assert.Equal(Base64UrlEncoder.Encode(claims), token.EncodedPayload);
        Assert.Equal(user, token.Subject);
    }

    [Theory]
    [InlineData(null, "game", "secret")]
    [InlineData("user", null, "secret")]
    [InlineData("user", "game", null)]
    public void A_token_needs_a_user_a_game_and_a_secret(string? user, string? game, string? secret)
    {
        using var launch = new Launch();

        Assert.ThrowsAny<ArgumentException>(() => JwtHelper.GenerateJwtToken(user!, game!, secret!));
    }
}
