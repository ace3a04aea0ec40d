using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Skyvolley.Desktop;

/// <summary>
/// The graphics card's copies of things that never change. A copy is made when it is first drawn and freed when it has
/// not been drawn for a while, so nothing that the game has let go of stays behind. The room that a freed copy leaves
/// is kept, and a copy that is a struct comes into view later without allocating.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload, int framesToKeep)
    where TSource : class
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<TSource, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public TCopy this[TSource source]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, source);
            if (Unsafe.IsNullRef(ref entry))
            {
                var copy = upload(source);
                entries.Add(source, new Entry(copy, frame));
                return copy;
            }

            entry.LastDrawn = frame;
            return entry.Copy;
        }
    }

    /// <summary>Frees the copy, if there is one; the next use makes another.</summary>
    public void Remove(TSource source)
    {
        if (entries.Remove(source, out var entry))
            entry.Copy.Dispose();
    }

    /// <returns>True when copies were freed.</returns>
    public bool EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
            return false;

        var freed = false;
        foreach (var (source, entry) in entries)
        {
            if (frame - entry.LastDrawn > framesToKeep && entries.Remove(source))
            {
                entry.Copy.Dispose();
                freed = true;
            }
        }

        return freed;
    }

    private record struct Entry(TCopy Copy, long LastDrawn);
}
