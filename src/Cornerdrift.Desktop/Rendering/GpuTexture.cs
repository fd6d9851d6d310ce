/*
 * Uploads a texture's pixels through rlgl when constructed, then keeps the upload in step with its
 * source by comparing version numbers in Refresh. GpuCache calls Refresh on each later use and
 * Dispose once the texture goes unused. All of it but the early return needs the thread that owns
 * the OpenGL context.
 */
using Cornerdrift.Engine.Rendering;
using Raylib_cs;

namespace Cornerdrift.Desktop.Rendering;

/// <summary>The graphics-card copy of one engine texture, repeated across the surface and mipmapped when smooth.</summary>
internal sealed unsafe class GpuTexture : IGpuResource
{
    private const int MipmapsFromLevelZero = 1;

    public GpuTexture(Texture source)
    {
        Source = source;
        Id = Load(source);
        UploadedVersion = source.Version;
    }

    public Texture Source { get; }
    /// <summary>
    /// Refresh replaces this for a smooth texture, so read it after Refresh rather than keeping a
    /// copy.
    /// </summary>
    public uint Id { get; private set; }
    public int UploadedVersion { get; private set; }
    public long LastUsedFrame { get; set; }

    public void Refresh()
    {
        if (Source.Version == UploadedVersion)
        {
            return;
        }
        if (Source.Smooth)
        {
            // Every level changes with the picture, so the texture is made again whole.
            Rlgl.UnloadTexture(Id);
            Id = Load(Source);
        }
        else
        {
            fixed (byte* pixels = Source.Pixels)
            {
                // Overwrites the pixels in place, keeping the id, filters and wrapping; the size
                // must still be the one first uploaded.
                Rlgl.UpdateTexture(Id, 0, 0, Source.Width, Source.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
            }
        }
        UploadedVersion = Source.Version;
    }

    /// <summary>A smooth texture goes up with its mip levels made here, a sharp one alone, sampled nearest.</summary>
    private static uint Load(Texture source)
    {
        uint id;
        if (source.Smooth)
        {
            // Pinned so the garbage collector cannot move the array while native code reads it.
            fixed (byte* chain = MipChain.Build(source.Pixels, source.Width, source.Height))
            {
                id = Rlgl.LoadTexture(chain, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, MipChain.Levels(source.Width, source.Height));
            }
            // Shrinking blends between mip levels; enlarging has only level zero to sample, so it
            // is plain linear.
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_MIP_LINEAR);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        }
        else
        {
            fixed (byte* pixels = source.Pixels)
            {
                id = Rlgl.LoadTexture(pixels, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, MipmapsFromLevelZero);
            }
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        }
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_REPEAT);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_REPEAT);
        return id;
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
