namespace Cornerdrift.Game.Core;

/// <summary>The four ground-plane directions of the track and how they turn.</summary>
public static class Direction
{
    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 Back = new(0, 0, -1);
    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Left = new(-1, 0, 0);

    /// <summary>The direction turned by sign × 90 degrees about up: +1 turns forward into right (clockwise seen from above).</summary>
    public static Vector3 Turn(Vector3 direction, int sign) =>
        sign > 0 ? new Vector3(direction.Z, 0, -direction.X) : new Vector3(-direction.Z, 0, direction.X);

    /// <summary>Whether the vector, rounded, is one of the four directions along z.</summary>
    public static bool RunsAlongZ(Vector3 direction) => MathF.Round(direction.X) == 0 && MathF.Abs(MathF.Round(direction.Z)) == 1;

    public static bool RunsAlongX(Vector3 direction) => MathF.Round(direction.Z) == 0 && MathF.Abs(MathF.Round(direction.X)) == 1;
}
