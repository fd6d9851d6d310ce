using System.Collections;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// A trigger that drops a cube and, 0.2 s later, the block it sits on; whatever enters sets it off. Where the block
/// was road, the gap it leaves can be switched on with it.
/// </summary>
public sealed class DroppingCubeTrigger : Component
{
    private static readonly WaitForSeconds WaitParent = new(0.2f);

    public GameObject? droppingParentCube;
    public GameObject? droppingChildCube;
    public float downRange_parent;
    public float downRange_Child;
    public float fallingTime_parent = 1f;
    public float child_fallingTime = 1f;

    /// <summary>A volume switched on when the block starts to drop: the hole that the block leaves in the road.</summary>
    public Collider? gapLeftBehind;

    protected override void OnTriggerEnter(Collider other)
    {
        if (droppingChildCube is { IsDestroyed: false } child)
        {
            World.Tweens.MoveLocalY(child.Transform, downRange_Child, child_fallingTime);
        }
        StartRoutine(DropParent());
    }

    private IEnumerator DropParent()
    {
        yield return WaitParent;
        if (droppingParentCube is { IsDestroyed: false } parent)
        {
            World.Tweens.MoveLocalY(parent.Transform, downRange_parent, fallingTime_parent);
        }
        if (gapLeftBehind is not null)
        {
            gapLeftBehind.Enabled = true;
        }
    }
}
