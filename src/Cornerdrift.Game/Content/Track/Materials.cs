using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Content.Environment;

namespace Cornerdrift.Game.Content.Track;

/// <summary>Shared materials: vertex colours carry the palette, so most pieces use the plain white material.</summary>
public static class Materials
{
    public static readonly Material VertexColored = new("VertexColored", Color.White);

    /// <summary>The road blocks, with the theme's asphalt grain (the environment swaps it per theme step).</summary>
    public static readonly Material Road = new("Road", Color.White)
    {
        Texture = EnvironmentTextures.AsphaltFor(0),
        TextureTiling = new Vector2(1f / EnvironmentTextures.AsphaltPeriod),
    };

    public static readonly Material Glow = new("Glow", Color.White) { Unlit = true, Transparent = true };

    /// <summary>The sea: drawn at its own colour, which the theme sets directly, under a repeating ripple pattern.</summary>
    public static readonly Material Water = new("Water", ThemeLooks.All[0].Water)
    {
        Unlit = true,
        Texture = EnvironmentTextures.Ripples,
        TextureTiling = new Vector2(EnvironmentTextures.RippleRepeats),
    };

    /// <summary>The driven car's paint: vertex colours that keep some of their own colour whatever the light (set per theme).</summary>
    public static readonly Material CarPaint = new("CarPaint", Color.White);

    public static readonly Material Glowing = new("Glowing", Color.White) { Emission = Color.FromHex(0x0A4A55) };
    public static readonly Material Unlit = new("Unlit", Color.White) { Unlit = true };
}
