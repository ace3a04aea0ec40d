namespace Skyvolley.Mediation;

/// <summary>The listeners of one event. Any thread may add and remove them.</summary>
internal sealed class Listeners<T> where T : Delegate
{
    private T? all;

    /// <summary>Null while nobody listens.</summary>
    public T? All => Volatile.Read(ref all);

    public void Add(T? listener) => Swap(Delegate.Combine, listener);

    public void Remove(T? listener) => Swap(Delegate.Remove, listener);

    private void Swap(Func<Delegate?, Delegate?, Delegate?> change, T? listener)
    {
        T? seen;
        do
            seen = All;
        while (!ReferenceEquals(Interlocked.CompareExchange(ref all, (T?)change(seen, listener), seen), seen));
    }
}
