using System.Runtime.InteropServices;

namespace Skyvolley.Desktop;

/// <summary>One draw call: a text, or the copies of a mesh that lie side by side in the instances.</summary>
internal record struct Batch(Mesh? Mesh, bool Mirrored, WorldText? Text, int First = 0, int Count = 1);

/// <summary>Puts what is in view in drawing order, and joins neighbouring copies of a mesh into batches.</summary>
internal sealed class DrawQueue
{
    private readonly List<(Batch Batch, MeshInstance Instance)> entries = [];

    // Each holds a rank above the index of its entry, so that a plain sort of numbers is also a stable one.
    private readonly List<long> order = [];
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

    /// <summary>Lower ranks are drawn first.</summary>
    public void Add(int rank, in Batch batch, in MeshInstance instance = default)
    {
        order.Add((long)rank << 32 | (uint)entries.Count);
        entries.Add((batch, instance));
    }

    public void Arrange()
    {
        order.Sort();
        foreach (var key in order)
        {
            ref readonly var entry = ref CollectionsMarshal.AsSpan(entries)[(int)key];
            if (batches.Count > 0 && Continues(batches[^1], entry.Batch))
                CollectionsMarshal.AsSpan(batches)[^1].Count++;
            else
                batches.Add(entry.Batch with { First = instances.Count });
            instances.Add(entry.Instance);
        }
    }

    private static bool Continues(in Batch last, in Batch next) =>
        next.Mesh is not null && next.Mesh == last.Mesh && next.Mirrored == last.Mirrored;
}
