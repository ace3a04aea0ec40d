namespace Skyvolley.Mediation;

/// <summary>
/// Finds the app of a caller. An advert SDK calls from threads of its own, which belong to no app: such a call is meant
/// for the app that holds the advert manager, or for the newest one if several do.
/// </summary>
internal static class ManagerApps
{
    private static readonly Lock Gate = new();
    private static readonly List<App> Holders = [];

    public static void Add(App app)
    {
        lock (Gate)
            Holders.Add(app);
        app.Lifetime.Register(() =>
        {
            lock (Gate)
                Holders.Remove(app);
        });
    }

    /// <exception cref="InvalidOperationException">The thread belongs to no app, and no app has a manager.</exception>
    public static App OfCaller()
    {
        if (App.CurrentOrNull is { } app)
            return app;

        lock (Gate)
            return Holders.LastOrDefault()
                ?? throw new InvalidOperationException("No app is running here, and none has an advert manager.");
    }
}
