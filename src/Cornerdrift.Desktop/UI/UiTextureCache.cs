/*
 * Hands out GPU texture ids for engine textures, creating each copy on first request and rewriting
 * it when the texture's version moves on. BeginFrame advances the frame counter that Get stamps on
 * entries, so it must run once per frame before any Get. The same counter drives a periodic sweep
 * that unloads copies left unused. Dispose unloads whatever remains.
 */
using Raylib_cs;
using EngineTexture = Cornerdrift.Engine.Rendering.Texture;

namespace Cornerdrift.Desktop.UI;

/// <summary>GPU copies of the engine's code-made textures, uploaded once and again only when their pixels change.</summary>
internal sealed class UiTextureCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private readonly Dictionary<EngineTexture, Entry> entries = new();
    private readonly List<EngineTexture> stale = new();
    private long frame;

    public void BeginFrame()
    {
        // The sweep runs on every 600th frame only, so an idle copy lives 601 to 1200 frames: last
        // used at 599 it goes at 1200, last used at 600 it stays until 1800.
        frame++;
        if (frame % UnusedFramesBeforeUnload != 0 || entries.Count == 0)
        {
            return;
        }
        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFramesBeforeUnload)
            {
                stale.Add(texture);
            }
        }
        for (int i = 0; i < stale.Count; i++)
        {
            if (entries.Remove(stale[i], out var entry))
            {
                Raylib.UnloadTexture(entry.Gpu);
            }
        }
        stale.Clear();
    }

    public unsafe uint Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            Texture2D gpu;
            // The array is pinned only for the upload; the image borrows managed memory, so it
            // must not be unloaded through raylib.
            fixed (byte* pixels = texture.Pixels)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            entry = new Entry(gpu) { Version = texture.Version };
            entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            // Overwrites the pixels in place, so the id, size and filter stay as first created.
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            entry.Version = texture.Version;
        }
        entry.LastUsed = frame;
        return entry.Gpu.Id;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        entries.Clear();
    }

    private sealed class Entry(Texture2D gpu)
    {
        public Texture2D Gpu { get; } = gpu;
        public int Version { get; set; }
        public long LastUsed { get; set; }
    }
}
