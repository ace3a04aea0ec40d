using System.Runtime.InteropServices;

namespace Skyvolley.Desktop;

/// <summary>One draw call: a text, or the copies of a mesh that lie side by side in the instances.</summary>
/// <param name="Depth">How far away the nearest of its copies lies.</param>
internal record struct Batch(Mesh? Mesh, bool Mirrored, WorldText? Text, int First = 0, int Count = 1, float Depth = 0f);

/// <summary>Puts what is in view in drawing order, and joins neighbouring copies of a mesh into batches.</summary>
/// <param name="nearestFirst">
/// Whether to draw the batches, and the copies in each, from near to far once they are joined: a pixel that is
/// already covered costs the rasteriser far less than one that it must shade and smooth.
/// </param>
internal sealed class DrawQueue(bool nearestFirst = false)
{
    private readonly List<(Batch Batch, MeshInstance Instance)> entries = [];
    private readonly List<Key> order = [];
    private readonly List<MeshInstance> instances = [];
    private readonly List<Batch> batches = [];

    public ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(instances);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    public bool IsEmpty => entries.Count == 0;

    public void Clear()
    {
        entries.Clear();
        order.Clear();
        instances.Clear();
        batches.Clear();
    }

    /// <summary>Lower ranks are drawn first; in a queue that draws the nearest first, equal ranks near to far.</summary>
    public void Add(int rank, in Batch batch, in MeshInstance instance = default)
    {
        order.Add(new Key(rank, nearestFirst ? batch.Depth : 0f, entries.Count));
        entries.Add((batch, instance));
    }

    public void Arrange()
    {
        CollectionsMarshal.AsSpan(order).Sort(static (one, other) => one.CompareTo(other));
        foreach (var key in order)
        {
            ref readonly var entry = ref CollectionsMarshal.AsSpan(entries)[key.Entry];
            if (batches.Count > 0 && Continues(batches[^1], entry.Batch))
                CollectionsMarshal.AsSpan(batches)[^1].Count++;
            else
                batches.Add(entry.Batch with { First = instances.Count });
            instances.Add(entry.Instance);
        }

        if (nearestFirst)
            CollectionsMarshal.AsSpan(batches).Sort(static (one, other) => one.Depth.CompareTo(other.Depth));
    }

    private static bool Continues(in Batch last, in Batch next) =>
        next.Mesh is not null && next.Mesh == last.Mesh && next.Mirrored == last.Mirrored;

    // The entry's index settles ties, which makes the sort a stable one.
    private readonly record struct Key(int Rank, float Depth, int Entry) : IComparable<Key>
    {
        public int CompareTo(Key other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Depth != other.Depth ? Depth.CompareTo(other.Depth)
            : Entry.CompareTo(other.Entry);
    }
}
