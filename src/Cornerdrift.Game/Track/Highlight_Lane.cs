/*
 * Lights a corner's highlight from trigger events. The static only_Once_Time is true while no
 * corner has claimed the highlight; the first corner to see the player's cube takes it, and
 * leaving gives it back.
 */
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Track;

/// <summary>Shows a corner's open-lane highlight while the car is over it; at most one shows at a time.</summary>
public sealed class Highlight_Lane : Component
{
    public static bool only_Once_Time = true;

    public MeshRenderer? meshRenderer;

    protected override void Awake() => meshRenderer ??= GetComponent<MeshRenderer>();

    /// <summary>
    /// Using stay instead of enter lets a corner the car already overlaps light up once the flag is
    /// free.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(Tags.PlayerCube) && only_Once_Time)
        {
            only_Once_Time = false;
            if (meshRenderer is not null)
            {
                meshRenderer.Enabled = true;
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.PlayerCube) && !only_Once_Time)
        {
            only_Once_Time = true;
            if (meshRenderer is not null)
            {
                meshRenderer.Enabled = false;
            }
        }
    }
}
