using System.Numerics;

namespace Cornerdrift.Engine.UI;

/// <summary>A corner of a UI triangle: position in the element's units (relative to its pivot) and texture coordinates (v from the top).</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv);
