/*
 * Checks that work handed over from a thread outside the game runs later in the game's own frame
 * loop. OnSdkThread runs the hand-over to its end on a bare thread; the test then advances the
 * frames and sees which app the work ran in.
 */
namespace Skyvolley.Mediation.Tests;

// Such a thread cannot tell one app from another, so no other launch may run meanwhile.
[CollectionDefinition(nameof(ForeignThreadTests), DisableParallelization = true)]
[Collection(nameof(ForeignThreadTests))]
public sealed class ForeignThreadTests
{
    [Fact]
    public void A_thread_of_an_advert_sdk_reaches_the_managers_frame_loop()
    {
        using var ads = new AdsLaunch().Start();
        List<string> heard = [];
        App? ranIn = null;

        OnSdkThread(() =>
        {
            CVAdvertisementManager.OnRedirevEroAdLoadedEvent += () => heard.Add("banner loaded");
            CVAdvertisementManager.ExecuteOnMainThread(() => ranIn = App.Current);
        });
        // The thread has already ended, so this shows that ExecuteOnMainThread queued the work
        // instead of running it there.
        Assert.Null(ranIn);
        ads.Manager.loadBanner(true);
        ads.Game.Advance(0.5);

        Assert.Same(ads.Game.App, ranIn);
        Assert.Equal(["banner loaded"], heard);
    }

    private static void OnSdkThread(Action work)
    {
        // Carries a failure back to the test, since an exception left unhandled on a bare thread
        // would end the process.
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                thrown = exception;
            }
        });
        // UnsafeStart does not pass on the caller's execution context, so the thread starts
        // without the test's ambient state.
        thread.UnsafeStart();
        thread.Join();
        if (thrown is not null)
            throw new InvalidOperationException("The thread failed.", thrown);
    }
}
