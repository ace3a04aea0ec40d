namespace Skyvolley.Engine;

/// <summary>
/// Keeps one new <typeparamref name="T"/> ready, made on the thread pool, so that the thread that takes it spends no
/// memory on it. Every take is a new object: nothing is handed out twice, and nothing comes back. The next one is made
/// as soon as one is taken.
/// </summary>
/// <typeparam name="T">What is made. A taker fills it in, so it is made blank.</typeparam>
public sealed class MadeAhead<T> where T : class
{
    private readonly Func<T> make;
    private readonly SerialWorker<MadeAhead<T>> maker;

    // Written only by the maker, and only while it is empty; emptied by whoever takes it.
    private T? ready;

    /// <param name="make">
    /// Runs on a pool thread that carries nothing of the app, so it must need none. What it throws there is dropped,
    /// and the next take makes one on its own thread instead. A fault that every thread meets is thrown there, to the
    /// taker; one that only the pool thread meets, such as a need for the app, is never seen, and every take then
    /// quietly makes its own.
    /// </param>
    public MadeAhead(Func<T> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        this.make = make;
        maker = new SerialWorker<MadeAhead<T>>(static ahead => ahead.MakeNext(), static (_, _) => { }, room: 2);
        maker.Hand(this);
    }

    /// <summary>The one made ahead, or one made now when this take came before the last one's successor was ready.</summary>
    public T Take()
    {
        var taken = Interlocked.Exchange(ref ready, null) ?? make();
        maker.Hand(this);
        return taken;
    }

    /// <summary>Blocks until the next one has been made, or making it has failed.</summary>
    public void WaitUntilMade() => maker.WaitUntilDone();

    private void MakeNext()
    {
        if (Volatile.Read(ref ready) is null)
            Volatile.Write(ref ready, make());
    }
}
