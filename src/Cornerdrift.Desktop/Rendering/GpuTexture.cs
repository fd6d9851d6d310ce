/*
 * Uploads a texture's RGBA pixels on construction and overwrites them in place when Refresh sees a
 * new source version. Both paths end in ApplyFilter, so sampling follows the source's Smooth flag
 * at each upload. The texture id stays the same until Dispose.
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
        fixed (byte* pixels = source.Pixels)
        {
            Id = Rlgl.LoadTexture(pixels, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, MipmapsFromLevelZero);
        }
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_REPEAT);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_REPEAT);
        ApplyFilter();
        UploadedVersion = source.Version;
    }

    public Texture Source { get; }
    public uint Id { get; }
    public int UploadedVersion { get; private set; }
    public long LastUsedFrame { get; set; }

    public void Refresh()
    {
        if (Source.Version == UploadedVersion)
        {
            return;
        }
        // The storage was created at the constructor's dimensions, so this relies on the source
        // keeping its width and height.
        fixed (byte* pixels = Source.Pixels)
        {
            Rlgl.UpdateTexture(Id, 0, 0, Source.Width, Source.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        }
        // Only level zero was overwritten, so a smooth texture needs its smaller mipmaps rebuilt
        // or distant surfaces would show the old picture.
        ApplyFilter();
        UploadedVersion = Source.Version;
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);

    private void ApplyFilter()
    {
        if (Source.Smooth)
        {
            int mipmaps = 0;
            Rlgl.GenTextureMipmaps(Id, Source.Width, Source.Height, PixelFormat.UncompressedR8G8B8A8, &mipmaps);
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_MIP_LINEAR);
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        }
        else
        {
            // Nearest filtering reads level zero alone, so no mipmaps are generated here.
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        }
    }
}
