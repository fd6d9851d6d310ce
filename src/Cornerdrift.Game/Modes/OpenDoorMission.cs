/*
 * One trigger entry by a PlayerCube collider drives everything: the press is counted and sounded
 * first, then cubes, doors, effect and haptic follow, and unassigned ones are skipped.
 */
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Modes;

/// <summary>A floor key: the player's car pressing it lights its button cubes and sinks its doors out of the way.</summary>
public sealed class OpenDoorMission : Component
{
    public GameObject?[] openable_doors = [];
    public GameObject?[] button_Cube = [];
    public float down_Range = -4f;
    public Prefab? openDoorKey_Effect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.PlayerCube))
        {
            return;
        }
        GameStatistics.Count(ref GameStatistics.Press_Key_X_Times, StoreKeys.PressKeys);
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_KEY_PRESSED);
        for (int i = 0; i < button_Cube.Length; i++)
        {
            // Only the renderer is switched on, so a cube without a MeshRenderer is passed over
            // and an inactive cube object stays inactive.
            if (button_Cube[i]?.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Enabled = true;
            }
        }
        for (int i = 0; i < openable_doors.Length; i++)
        {
            // A door can be destroyed while its slot still refers to it, so this test keeps a
            // tween from starting on it.
            if (openable_doors[i] is { IsDestroyed: false } door)
            {
                World.Tweens.MoveY(door.Transform, down_Range);
            }
        }
        if (openDoorKey_Effect is not null)
        {
            // Spawned two units above the key, so a key at height 1 shows it at 3.
            World.Instantiate(openDoorKey_Effect, Transform.Position + new Vector3(0f, 2f, 0f), Quaternion.Identity);
        }
        CarController.instance?.HapticFeedBack(HapticFeedbackType.SelectionChange);
    }
}
