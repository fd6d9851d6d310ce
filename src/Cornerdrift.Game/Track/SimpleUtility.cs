namespace Cornerdrift.Game.Track;

/// <summary>
/// Lane geometry. The road has five lanes 2 units apart, numbered 1 to 5 from the car's left to its right.
/// Rows running forward or left count lanes up the lateral axis; rows running back or right count them down.
/// </summary>
public static class SimpleUtility
{
    public const int LaneCount = 5;
    public const float LaneSpacing = 2f;

    /// <summary>Whether the player's lateral coordinate lies within <paramref name="laneWidth"/> of the open lane's centre.</summary>
    public static bool isPerfectLane(Transform player, Vector3 currDirection, float laneWidth, float roadCenter, int openLane)
    {
        if (!TryLateral(player.Position, currDirection, out float lateral, out float sign))
        {
            return false;
        }
        float centre = LaneCentre(roadCenter, sign, openLane);
        return lateral >= centre - laneWidth && lateral <= centre + laneWidth;
    }

    /// <summary>The lane (1 to 5) holding the player, or 0; where lanes overlap, the one at the lower world coordinate wins.</summary>
    public static int getLaneCount(Transform player, Vector3 currDirection, float laneWidth, float roadCenter)
    {
        if (!TryLateral(player.Position, currDirection, out float lateral, out float sign))
        {
            return 0;
        }
        for (int k = 0; k < LaneCount; k++)
        {
            int lane = sign > 0 ? k + 1 : LaneCount - k;
            float centre = LaneCentre(roadCenter, sign, lane);
            if (lateral >= centre - laneWidth && lateral <= centre + laneWidth)
            {
                return lane;
            }
        }
        return 0;
    }

    /// <summary>The world lateral coordinate of a lane's centre for a row running along <paramref name="rowDirection"/>.</summary>
    public static float LaneCentreFor(Vector3 rowDirection, float roadCenter, int lane) =>
        TryLateral(Vector3.Zero, rowDirection, out _, out float sign) ? LaneCentre(roadCenter, sign, lane) : roadCenter;

    private static float LaneCentre(float roadCenter, float sign, int lane) => roadCenter + sign * (2 * lane - 6);

    /// <summary>The lateral coordinate (x for rows along z, z for rows along x) and whether lanes count up (+1) or down (-1) it.</summary>
    private static bool TryLateral(Vector3 position, Vector3 direction, out float lateral, out float sign)
    {
        int x = (int)MathF.Round(direction.X);
        int z = (int)MathF.Round(direction.Z);
        lateral = 0f;
        sign = 0f;
        if (x == 0 && z == 1) { lateral = position.X; sign = 1f; }
        else if (x == -1 && z == 0) { lateral = position.Z; sign = 1f; }
        else if (x == 0 && z == -1) { lateral = position.X; sign = -1f; }
        else if (x == 1 && z == 0) { lateral = position.Z; sign = -1f; }
        else
        {
            return false;
        }
        return true;
    }
}
