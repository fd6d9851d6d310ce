namespace Cornerdrift.Game.Modes;

public enum PopupMessageType
{
    /// <summary>A drift, perfect or not.</summary>
    PerfectRizer = 0,
    BarrelHit = 1,
    BarricadeHit = 2,
}
