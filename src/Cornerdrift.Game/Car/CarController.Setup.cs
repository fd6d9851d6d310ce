using System.Collections;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Car;

/// <summary>
/// The car's visible set-up on its first frame: body, wheel mounts, skid-mark emitters, tyre smoke by drivetrain and
/// visual wheels; the body's theme trail effects go to the theme multiplier. Also the switches the drift uses.
/// </summary>
public sealed partial class CarController
{
    private static readonly WaitForSeconds WaitEffect = new(1f);

    public Transform? FLWheel;
    public Transform? FRWheel;
    public Transform? RLWheel;
    public Transform? RRWheel;
    public readonly Transform?[] visualWheels = new Transform?[4];
    public Skidmark[] skids = [];
    public readonly List<ParticleSystem> smoke = new(4);

    /// <summary>Template of one tyre smoke emitter.</summary>
    public Prefab? smokeParticle;

    public ParticleSystem? perfectRizerEffect;
    public ParticleSystem? rippleEffect;

    private bool skidmarksOn;

    /// <summary>Whether the skid marks are laying ribbons.</summary>
    public bool SkidmarksOn => skidmarksOn;

    /// <summary>
    /// Copies the car body under the car at the car's own placement, then hands the body's trail effects to the theme
    /// multiplier and keeps its perfect-drift effects, hidden until a perfect drift.
    /// </summary>
    private void InstantiateCarModel()
    {
        if (carInfo.carBody is null)
        {
            return;
        }
        car = World.Instantiate(carInfo.carBody, Transform);
        var effects = car.GetComponent<Tail_Particals_Refrence>();
        if (effects is null)
        {
            return;
        }
        var trails = effects.ParticalsRefrence?.GetComponent<ArrayHolder>();
        if (trails is not null && ThemeManager.themeManager is { } theme)
        {
            var array = trails.transformArray;
            var objects = new GameObject?[array.Length];
            for (int i = 0; i < array.Length; i++)
            {
                objects[i] = array[i]?.GameObject;
            }
            theme.playerParticalEffects = objects;
            theme.changePartical();
        }
        perfectRizerEffect = effects.splashEffect?.GameObject.GetComponent<ParticleSystem>();
        rippleEffect = effects.rippleEffect?.GameObject.GetComponent<ParticleSystem>();
        perfectRizerEffect?.GameObject.SetActive(false);
        rippleEffect?.GameObject.SetActive(false);
    }

    private void GetWheelMountPoints()
    {
        if (carInfo.carBody is null)
        {
            World.Log.LogError("CarBody prefab is not assigned!");
            return;
        }
        var body = car?.Transform;
        FLWheel = body?.FindDeep("FLWheel");
        FRWheel = body?.FindDeep("FRWheel");
        RLWheel = body?.FindDeep("RLWheel");
        RRWheel = body?.FindDeep("RRWheel");
        if (FLWheel is null || FRWheel is null || RLWheel is null || RRWheel is null)
        {
            World.Log.LogError("Some of wheel holders cannot be found!");
        }
    }

    private void GetSkidmarks()
    {
        var found = new List<Skidmark>(2);
        GameObject.GetComponentsInChildren(found);
        skids = found.ToArray();
    }

    /// <summary>Front wheels smoke unless the car is rear-driven, rear wheels unless it is front-driven.</summary>
    private void GetSmoke()
    {
        smoke.Clear();
        if (carInfo.drivetrain != Drivetrain.RearWheel)
        {
            AddSmoke(FLWheel);
            AddSmoke(FRWheel);
        }
        if (carInfo.drivetrain != Drivetrain.FrontWheel)
        {
            AddSmoke(RRWheel);
            AddSmoke(RLWheel);
        }
        TurnSmoke(false);
    }

    private void AddSmoke(Transform? mount)
    {
        if (smokeParticle is null || mount is null)
        {
            return;
        }
        var emitter = World.Instantiate(smokeParticle, mount.Position, Quaternion.Identity);
        emitter.Transform.SetParent(mount, worldPositionStays: true);
        if (emitter.GetComponent<ParticleSystem>() is { } system)
        {
            smoke.Add(system);
        }
    }

    /// <summary>Wheels in the order front-left, rear-left, front-right, rear-right, all at the first one's scale.</summary>
    private void SetupWheels()
    {
        if (carInfo.wheelPrefab is null)
        {
            return;
        }
        Transform?[] mounts = [FLWheel, RLWheel, FRWheel, RRWheel];
        for (int i = 0; i < mounts.Length; i++)
        {
            if (mounts[i] is not { } mount)
            {
                continue;
            }
            var wheel = World.Instantiate(carInfo.wheelPrefab, mount.Position, mount.Rotation, mount);
            visualWheels[i] = wheel.Transform;
        }
        if (visualWheels[0] is { } first)
        {
            first.LocalScale = new Vector3(1.03f);
            for (int i = 1; i < visualWheels.Length; i++)
            {
                if (visualWheels[i] is { } wheel)
                {
                    wheel.LocalScale = first.LocalScale;
                }
            }
        }
    }

    private void Skidmarks(bool on)
    {
        skidmarksOn = on;
        for (int i = 0; i < skids.Length; i++)
        {
            skids[i].emit = on;
        }
    }

    private void TurnSmoke(bool on)
    {
        for (int i = 0; i < smoke.Count; i++)
        {
            smoke[i].EmissionEnabled = on;
        }
    }

    /// <summary>White smoke, thinning as the slide loses speed.</summary>
    private void SmokeBasedOnSpeed()
    {
        var color = new Color(1f, 1f, 1f, currentSpeed / carInfo.topSpeed);
        for (int i = 0; i < smoke.Count; i++)
        {
            smoke[i].StartColor = color;
        }
    }

    private void ShowPerfectEffects()
    {
        particleFlag = 1;
        perfectRizerEffect?.GameObject.SetActive(true);
        rippleEffect?.GameObject.SetActive(true);
        perfectRizerParticle?.SetActive(true);
        StartRoutine(DeActiveEffect());
    }

    private IEnumerator DeActiveEffect()
    {
        yield return WaitEffect;
        perfectRizerEffect?.GameObject.SetActive(false);
        rippleEffect?.GameObject.SetActive(false);
        perfectRizerParticle?.SetActive(false);
        particleFlag = 0;
    }
}
