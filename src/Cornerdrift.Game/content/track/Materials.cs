using Cornerdrift.Engine.Rendering;

namespace Cornerdrift.Game.Content.Track;

/// <summary>Shared materials: vertex colours carry the palette, so most pieces use the plain white material.</summary>
public static class Materials
{
    public static readonly Material VertexColored = new("VertexColored", Color.White);
    public static readonly Material Road = new("Road", Color.White);
    public static readonly Material Glow = new("Glow", Color.White) { Unlit = true, Transparent = true };
    public static readonly Material Water = new("Water", Palette.Water);
    public static readonly Material Glowing = new("Glowing", Color.White) { Emission = Color.FromHex(0x0A4A55) };
    public static readonly Material Unlit = new("Unlit", Color.White) { Unlit = true };
}
