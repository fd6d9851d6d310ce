using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>How a mesh is coloured: a colour multiplied with its vertex colours and texture, plus emission.</summary>
public sealed class Material(string name, Color color)
{
    public string Name { get; } = name;
    public Color Color { get; set; } = color;
    public Texture? Texture { get; set; }

    /// <summary>How many times the texture repeats per unit of the mesh's texture coordinates.</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off itself; added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn at full colour, without lighting (highlights, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// How far the surface shows its own colour whatever the light, from 0 (lit as usual) to 1 (as if unlit): a
    /// painted body that keeps its colour at night.
    /// </summary>
    public float SelfLit { get; set; }

    /// <summary>Blended by its alpha and drawn after the opaque surfaces.</summary>
    public bool Transparent { get; set; }

    /// <summary>Drawn from both sides (ribbons and decals that may be laid either way round).</summary>
    public bool DoubleSided { get; set; }
}
