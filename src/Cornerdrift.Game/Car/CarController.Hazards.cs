/*
 * Turns the obstacle contacts passed on by OnTriggerEnter into counters, sound, haptics, physics
 * and, for fatal obstacles, the end of the run. Fatal contacts go through HitFatalObstacle, where
 * FatalHold dooms the car and clears only_Once_Flag, so later fatal contacts are ignored. Cones,
 * barrels and barricades have a method each, which calls LifeHandler in an endless run and leaves
 * mission scoring to MissionScorePoint. Delayed steps run as routines, and those that touch an
 * obstacle after their wait first check that it still exists.
 */
using System.Collections;
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Car;

/// <summary>
/// The car's reactions to what stands on the track: cones, barrels and barricades are knocked away and cost a life
/// (or score a point in a mission); containers and gates are fatal.
/// </summary>
public sealed partial class CarController
{
    private static readonly WaitForSeconds WaitHitFlash = new(0.1f);
    private static readonly WaitForSeconds WaitKinematic = new(0.2f);
    private static readonly WaitForSeconds WaitFallingContainer = new(2.6f);
    private static readonly WaitForSeconds WaitBarrelHide = new(0.2f);
    private static readonly WaitForSeconds WaitBarricadeHide = new(0.1f);

    public GameObject? hitEffect;
    public Prefab? barricade_Explosion;
    public Prefab? barrel_BlastEffect;
    public Prefab? Player_BlastEffect;
    public GameObject? BackgroundPlane;
    /// <summary>
    /// Side the last cone was thrown to: 1 pushes it against its own right axis, any other value
    /// along it.
    /// </summary>
    public int RoadBlocker_Range_Direction;
    /// <summary>
    /// True until the first fatal obstacle; FatalHold clears it.
    /// </summary>
    public bool only_Once_Flag = true;
    public bool tmp = true;

    public void HapticFeedBack(HapticFeedbackType feedbackType) => World.Services.Get<IHaptics>()?.Feedback(feedbackType);

    /// <summary>
    /// Reached with one of four tags; the static container takes the default case. Each case calls
    /// FatalHold before adding any force, since that call supplies a body that is not kinematic and
    /// can be pushed. The freeze then waits long enough for the push to show.
    /// </summary>
    private void HitFatalObstacle(Collider other)
    {
        if (!only_Once_Flag)
        {
            return;
        }
        var obstacle = other.GameObject;
        switch (other.Tag)
        {
            case Tags.FallingContainer:
            {
                ContainerHit();
                var body = FatalHold(obstacle, gravity: true);
                // Both factors are negative: the container is pushed backwards and pressed down,
                // on top of the gravity switched on above.
                body.AddForce(obstacle.Transform.Forward * -40f);
                body.AddForce(obstacle.Transform.Up * -250f);
                CrashPhysicsOnce();
                // 2.6 seconds instead of 0.2 give the container time to come down before it is
                // frozen.
                StartRoutine(MakeKinematicAfter(body, WaitFallingContainer, gravityOff: true));
                break;
            }
            case Tags.OpeningGate:
            {
                GameStatistics.Count(ref GameStatistics.Hit_Gates_X_Times, StoreKeys.HitGates);
                SoundManager.PlaySfx(SoundManager.instance?.SOUND_CONTAINER_HIT);
                var body = FatalHold(obstacle, gravity: false);
                CrashPhysicsOnce();
                StartRoutine(MakeKinematicAfter(body, WaitKinematic, gravityOff: false));
                hitEffect?.SetActive(true);
                break;
            }
            case Tags.Container:
            {
                ContainerHit();
                hitEffect?.SetActive(true);
                StartRoutine(Hit_HideAfterDelay());
                var body = FatalHold(obstacle, gravity: false);
                body.AddForce(obstacle.Transform.Forward * 40f);
                body.AddForce(obstacle.Transform.Up * -250f);
                CrashPhysicsOnce();
                StartRoutine(MakeKinematicAfter(body, WaitKinematic, gravityOff: false));
                break;
            }
            default:
            {
                ContainerHit();
                // A drift may have left the clock at half speed; this restores full speed at once
                // instead of over the ramp.
                World.Time.TimeScale = 1f;
                var body = FatalHold(obstacle, gravity: false);
                CrashPhysicsOnce();
                StartRoutine(MakeKinematicAfter(body, WaitKinematic, gravityOff: false));
                StartRoutine(GameOverAfterDelay(true));
                hitEffect?.SetActive(true);
                // The game over is already started above; leaving with break would start a second
                // one below the switch.
                return;
            }
        }
        World.Log.Log("GameOver:");
        StartRoutine(GameOverAfterDelay(true));
    }

    private void ContainerHit()
    {
        GameStatistics.Count(ref GameStatistics.Hit_Container_X_Times, StoreKeys.HitContainer);
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_CONTAINER_HIT);
        if (Player_BlastEffect is not null)
        {
            World.Instantiate(Player_BlastEffect, trans.Position, Quaternion.Identity);
        }
    }

    /// <summary>The run is doomed: the car stops driving forward and the obstacle gets a body of its own.</summary>
    private Rigidbody FatalHold(GameObject obstacle, bool gravity)
    {
        // 10 is not negative, so Rizer takes no more speed off a slide, and it matches none of the
        // values 0, 2 and -1 that the hold volume, the release volume and the lesson stand test
        // for.
        TapHelper.holdFlag = 10;
        die_Checker = true;
        only_Once_Flag = false;
        ShakeCamera(1f, 0.6f);
        // An obstacle that already has a body keeps it; a missing one is added.
        var body = obstacle.GetComponent<Rigidbody>() ?? obstacle.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        body.IsKinematic = false;
        return body;
    }

    private void CrashPhysicsOnce()
    {
        if (tmp)
        {
            temp_Die_Effect();
        }
    }

    /// <summary>
    /// Freezes a pushed obstacle where it has got to after the wait. It can be destroyed in the
    /// meantime, hence the check before its body is touched.
    /// </summary>
    private IEnumerator MakeKinematicAfter(Rigidbody body, WaitForSeconds wait, bool gravityOff)
    {
        yield return wait;
        if (body.IsDestroyed)
        {
            yield break;
        }
        if (gravityOff)
        {
            body.UseGravity = false;
        }
        body.IsKinematic = true;
    }

    private IEnumerator Hit_HideAfterDelay()
    {
        yield return WaitHitFlash;
        hitEffect?.SetActive(false);
    }

    /// <summary>
    /// Called only for a cone without a Rigidbody. The body added below therefore also marks the
    /// cone as hit, and touching it again neither costs nor scores.
    /// </summary>
    private void HitCone(GameObject cone)
    {
        if (IsEndless)
        {
            LifeHandler();
            HapticFeedBack(HapticFeedbackType.Success);
            ShakeCamera(1f, 0.5f);
        }
        GameStatistics.Count(ref GameStatistics.Hit_Cones_X_Times, StoreKeys.HitCones);
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_CONE_HIT);
        RoadBlocker_Range_Direction = World.Random.Range(1, 3);
        if (cone.GetComponent<Collider>() is { } volume)
        {
            // As a trigger the cone would pass through other colliders; made solid, it can bounce
            // off them.
            volume.IsTrigger = false;
        }
        // Must come before the forces: the sideways push uses the cone's own right axis, which has
        // to lie across the car's heading.
        cone.Transform.Rotation = MathUtil.LookRotation(currDirection, Vector3.UnitY);
        var body = cone.AddComponent<Rigidbody>();
        body.AddForce(currDirection * 2000f);
        body.AddForce(cone.Transform.Right * (RoadBlocker_Range_Direction == 1 ? -1000f : 1000f));
        body.UseGravity = true;
        World.Destroy(cone, 4f);
        MissionScorePoint("Perfect Rizer");
        hitEffect?.SetActive(true);
    }

    private void HitBarrel(GameObject barrel)
    {
        if (IsEndless)
        {
            LifeHandler();
            HapticFeedBack(HapticFeedbackType.ImpactHeavy);
        }
        GameStatistics.Count(ref GameStatistics.Blast_Barrels_X_Times, StoreKeys.BlastBarrels);
        // Without its tag the barrel no longer reaches the OilBarrel case, so a second touch is
        // not counted.
        barrel.Tag = Tags.Untagged;
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_BARREL_HIT);
        var body = barrel.AddComponent<Rigidbody>();
        body.AddForce(barrel.Transform.Forward * 2000.5f);
        body.AddForce(barrel.Transform.Up * 800.5f);
        body.UseGravity = true;
        StartRoutine(Barrel_Hide(barrel));
        MissionScorePoint("Barrel");
        // Counts like a missed corner exit: LeaveCorner passes the same false for an imperfect
        // drift.
        ThemeManager.themeManager?.setContinuesPerfectRizerCount(false, PopupMessageType.BarrelHit);
    }

    /// <summary>
    /// The blast appears where the barrel has flown to after 0.2 seconds, not where it was hit.
    /// </summary>
    private IEnumerator Barrel_Hide(GameObject barrel)
    {
        yield return WaitBarrelHide;
        if (barrel.IsDestroyed)
        {
            yield break;
        }
        barrel.SetActive(false);
        if (barrel_BlastEffect is not null)
        {
            World.Instantiate(barrel_BlastEffect, barrel.Transform.Position, Quaternion.Identity);
        }
    }

    /// <summary>
    /// The barricade gets no body: it explodes where it stands and is hidden 0.1 seconds later,
    /// under cover of the explosion.
    /// </summary>
    private void HitBarricade(GameObject barricade)
    {
        if (IsEndless)
        {
            HapticFeedBack(HapticFeedbackType.ImpactMedium);
            LifeHandler();
        }
        GameStatistics.Count(ref GameStatistics.Smash_Barricade_X_Times, StoreKeys.SmashBarricade);
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_BARRICATE_HIT);
        if (barricade_Explosion is not null)
        {
            World.Instantiate(barricade_Explosion, barricade.Transform.Position, Quaternion.Identity);
        }
        StartRoutine(Barricade_Hide(barricade));
        MissionScorePoint("Barricade");
        ThemeManager.themeManager?.setContinuesPerfectRizerCount(false, PopupMessageType.BarricadeHit);
    }

    private IEnumerator Barricade_Hide(GameObject barricade)
    {
        yield return WaitBarricadeHide;
        if (!barricade.IsDestroyed)
        {
            barricade.SetActive(false);
        }
    }

    /// <summary>In a mission a knocked obstacle scores one point; elsewhere it scores nothing.</summary>
    private void MissionScorePoint(string text)
    {
        if (GameManager.instance is { sceneType: SceneType.Mission } hub)
        {
            hub.AddScore(1, text);
            HapticFeedBack(HapticFeedbackType.Success);
        }
    }

    private void ShakeCamera(float power, float duration)
    {
        if (GameManager.instance?.cam is { } camera)
        {
            StartRoutine(camera.ShakeEffect(power, duration));
        }
    }
}
