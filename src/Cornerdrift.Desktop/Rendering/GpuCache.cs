namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// Uploads of engine objects (meshes, textures), keyed by the object itself. Each is uploaded once, refreshed when
/// its version moves, and freed a while after the game stops drawing it (the mesh of a destroyed tile, say).
/// </summary>
internal sealed class GpuCache<TSource, TResource> : IDisposable
    where TSource : class
    where TResource : class, IGpuResource
{
    private readonly Dictionary<TSource, TResource> uploaded;
    private readonly List<TSource> stale = new(16);
    private readonly Func<TSource, TResource> upload;
    private readonly int unusedFramesBeforeFree;

    public GpuCache(Func<TSource, TResource> upload, int unusedFramesBeforeFree, int capacity)
    {
        this.upload = upload;
        this.unusedFramesBeforeFree = unusedFramesBeforeFree;
        uploaded = new Dictionary<TSource, TResource>(capacity, ReferenceEqualityComparer.Instance);
    }

    public int Count => uploaded.Count;

    /// <summary>The up-to-date upload of <paramref name="source"/>, marked as used in <paramref name="frame"/>.</summary>
    public TResource Get(TSource source, long frame)
    {
        if (uploaded.TryGetValue(source, out var resource))
        {
            resource.Refresh();
        }
        else
        {
            resource = upload(source);
            uploaded.Add(source, resource);
        }
        resource.LastUsedFrame = frame;
        return resource;
    }

    public void FreeUnused(long frame)
    {
        foreach (var pair in uploaded)
        {
            if (frame - pair.Value.LastUsedFrame > unusedFramesBeforeFree)
            {
                stale.Add(pair.Key);
            }
        }
        for (int i = 0; i < stale.Count; i++)
        {
            if (uploaded.Remove(stale[i], out var resource))
            {
                resource.Dispose();
            }
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var resource in uploaded.Values)
        {
            resource.Dispose();
        }
        uploaded.Clear();
    }
}
