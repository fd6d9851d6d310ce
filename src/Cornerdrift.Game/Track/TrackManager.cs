namespace Cornerdrift.Game.Track;

/// <summary>A source of track directions: index 0 is the row the car is on, 1 the next, 2 the one after.</summary>
[ExecutionOrder(-100)]
public abstract class TrackManager : Component
{
    public abstract Vector3 GetDirections(int index);

    /// <summary>The car has left a corner: advance by one.</summary>
    public abstract void CornerPassed();
}
