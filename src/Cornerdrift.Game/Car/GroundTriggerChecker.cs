using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Car;

/// <summary>The water under the road: the car and knocked cones that fall into it splash.</summary>
public sealed class GroundTriggerChecker : Component
{
    /// <summary>How hard the water brakes a car that fell in, per second.</summary>
    public const float WaterDrag = 4f;

    public int count;

    protected override void Start()
    {
        count = 0;
        GameObject.Layer = PhysicsWorld.IgnoreRaycastLayer;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var hub = GameManager.instance;
        if (other.CompareTag(Tags.PlayerCube))
        {
            GameStatistics.Count(ref GameStatistics.Fall_X_times_in_Water, StoreKeys.FallInWater);
            SoundManager.PlaySfx(SoundManager.instance?.SOUND_PLAYER_FALL_IN_WATER);
            Splash(hub, other.Transform.Position);
            hub?.cam?.Shake(1f, 0.6f);
            if (other.AttachedRigidbody is { IsKinematic: false } body)
            {
                // The water takes the fall's speed: the car settles under the splash instead of sinking out of sight.
                body.Drag = WaterDrag;
                body.AngularDrag = WaterDrag;
            }
        }
        else if (other.CompareTag(Tags.RoadBlocker))
        {
            SoundManager.PlaySfx(SoundManager.instance?.Sound_CONE_FALL_IN_WATER);
            Splash(hub, other.Transform.Position);
            other.GameObject.SetActive(false);
        }
    }

    private void Splash(GameManager? hub, Vector3 position)
    {
        if (hub?.crashEffect is { } effect)
        {
            World.Instantiate(effect, position, Quaternion.Identity);
        }
    }
}
