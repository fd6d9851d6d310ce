/*
 * Registers itself as the car's track in Awake, then serves directions from a list read circularly
 * from currentIndex, which each passed corner moves on by one.
 */
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Track;

/// <summary>Hands out directions from a fixed cyclic list, for a track laid by hand.</summary>
public sealed class TrackManual : TrackManager
{
    public Vector3[] directions = [];
    public int currentIndex;

    protected override void Awake() => Car.CarController.track = this;

    protected override void Start()
    {
        if (directions.Length > 1)
        {
            TapHelper.is_Help_Corner_Right = directions[1] != Core.Direction.Right;
        }
    }

    /// <summary>
    /// With 4 directions and currentIndex 3, index 2 reads (3 + 2) % 4 = 1; an empty list gives
    /// Forward and avoids a modulo by zero.
    /// </summary>
    public override Vector3 GetDirections(int index) =>
        directions.Length == 0 ? Core.Direction.Forward : directions[(currentIndex + index) % directions.Length];

    public override void CornerPassed()
    {
        currentIndex++;
        if (currentIndex >= directions.Length)
        {
            currentIndex = 0;
        }
    }
}
