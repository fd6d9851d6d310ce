/*
 * Handles a touch in one pass: burst, statistic and sound come first in any scene, then the
 * delayed hide starts, and only an endless GameManager receives the score.
 */
using System.Collections;
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Modes;

/// <summary>A power cube: touching it bursts it, counts it and, in the endless scene, scores its points.</summary>
public sealed class PowerScoreHolder : Component
{
    private static readonly WaitForSeconds WaitHide = new(0.1f);

    public int Addscore = 5;
    public Prefab? AddScoreBlast_Effect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.PlayerCube))
        {
            return;
        }
        if (AddScoreBlast_Effect is not null)
        {
            World.Instantiate(AddScoreBlast_Effect, Transform.Position, Quaternion.Identity);
        }
        GameStatistics.Count(ref GameStatistics.Collect_PowerCube_X_Times, StoreKeys.CollectPowerCube);
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_POWERCUBE_HIT);
        // The routine waits 0.1 seconds before hiding, so the scoring below runs while the cube is
        // still active.
        StartRoutine(HideAfterDelay());
        // Without a GameManager, or in another scene type, the cube still counts and hides but
        // gives no points or haptic.
        if (GameManager.instance is { sceneType: SceneType.Endless } hub)
        {
            hub.AddScore(Addscore, "Power Cube");
            SoundManager.PlaySfx(SoundManager.instance?.SOUND_POWERCUBE_COLLECTED);
            CarController.instance?.HapticFeedBack(HapticFeedbackType.ImpactHeavy);
        }
    }

    private IEnumerator HideAfterDelay()
    {
        yield return WaitHide;
        // Deactivated, not destroyed, so the object can be activated again.
        GameObject.SetActive(false);
    }
}
