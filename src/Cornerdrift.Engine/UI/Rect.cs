using System.Numerics;

namespace Cornerdrift.Engine.UI;

/// <summary>An axis-aligned rectangle with y growing upwards, as the UI and the pointer measure it.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Edges count as inside, so a tap on a button's border still lands.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= MathF.Min(XMin, XMax) && point.X <= MathF.Max(XMin, XMax) &&
        point.Y >= MathF.Min(YMin, YMax) && point.Y <= MathF.Max(YMin, YMax);
}
