/*
 * Shows and closes one interstitial per setting and compares the host's count of audio resets at
 * the close with the counts 2.6 s and 3 s later. Start-up and showing can reset the audio too, so
 * differences are used.
 */
namespace Skyvolley.Mediation.Tests;

/// <summary>The remote sound fix: the audio starts afresh 3 s after an advert, and only where the fix is on.</summary>
public sealed class SoundResetTests
{
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData(null, false)]
    public void The_audio_starts_afresh_3_s_after_an_interstitial_closes_only_with_the_fix_on(string? fix, bool resets)
    {
        var host = new HeadlessHost();
        using var ads = new AdsLaunch(host: host);
        ads.Remote["ad_free_days"] = "0";
        if (fix is not null)
            ads.Remote["sound_fix_enabled"] = fix;
        ads.Start();
        ads.Game.Advance(5);
        Heron.LevelStarted(20, "level");
        ads.Show(AdsLaunch.Interstitial);
        Assert.True(ads.IsAdvertOnScreen);
        var atClose = host.AudioResets;
        ads.Close();

        ads.Game.Advance(2.6);
        var early = host.AudioResets - atClose;
        ads.Game.Advance(0.4);
        var late = host.AudioResets - atClose;

        // Nothing may happen by 2.6 s; by 3 s at least one reset is due.
        Assert.Equal((0, resets), (early, late > 0));
        Assert.Equal(resets, atClose > 0);
    }
}
