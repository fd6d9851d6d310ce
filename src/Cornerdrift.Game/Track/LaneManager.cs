namespace Cornerdrift.Game.Track;

/// <summary>
/// The open lane of a corner, the one that counts as perfect for the row after it. The template value describes
/// the mirrored (right-turn) corner; an unmirrored corner flips it on its first frame.
/// </summary>
public sealed class LaneManager : Component
{
    public int openLane = 3;

    protected override void Start()
    {
        if (Transform.LossyScale.X > 0f)
        {
            openLane = 6 - openLane;
        }
    }
}
