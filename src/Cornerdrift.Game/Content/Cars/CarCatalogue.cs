using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Effects;
using Cornerdrift.Game.Progress;
using static Cornerdrift.Game.Progress.PlayerData;

namespace Cornerdrift.Game.Content.Cars;

/// <summary>
/// The garage: every car in car-number order with its model template, its tuning and its trail set. Conditions are
/// spaced so a new car comes every few runs at first and the last ones after weeks of play. Heavy cars top out
/// lower, which only makes corners easier; every car keeps the speed rule that makes each perfect drift reachable.
/// </summary>
public static class CarCatalogue
{
    private static readonly Color Tyre = Palette.Tyre;
    private static readonly Color Hub = Palette.Hub;
    private static readonly CarWheel Road = new(0.42f, 0.34f, Tyre, Hub);
    private static readonly CarWheel Gold = new(0.42f, 0.32f, Tyre, Color.FromHex(0xD4AF37));
    private static readonly CarWheel Small = new(0.3f, 0.34f, Tyre, Color.FromHex(0xFFD23F));
    private static readonly CarWheel Truck = new(0.48f, 0.4f, Tyre, Hub);
    private static readonly CarWheel Huge = new(0.85f, 0.7f, Tyre, Color.FromHex(0xFF6B00));
    private static readonly CarWheel Pad = new(0.38f, 0.12f, Color.FromHex(0x00E5FF), Color.FromHex(0x2B3A55), HoverPad: true);

    public static readonly CarDesign[] Designs =
    [
        new("Ember", UnlockType.Perfect_Drifts_X_Times, 0, Drivetrain.RearWheel, 100f, 22f, 30f, 0f, Road, 0.86f, 1.25f, -1.2f, -1.95f, CarBodies.Sports),
        new("Pebble", UnlockType.Fall_X_times_in_Water, 3, Drivetrain.FrontWheel, 100f, 20f, 26f, 150f, Road, 0.8f, 1.0f, -0.98f, -1.6f, CarBodies.Compact),
        new("Checker", UnlockType.Perfect_Drifts_X_Times, 40, Drivetrain.FrontWheel, 100f, 22f, 28f, 40f, Road, 0.86f, 1.3f, -1.3f, -2.05f, CarBodies.Taxi),
        new("Sprout", UnlockType.Hit_Cones_X_Times, 25, Drivetrain.RearWheel, 100f, 18f, 40f, 90f, Small, 0.78f, 1.0f, -1.05f, -1.5f, CarBodies.Kart),
        new("Hauler", UnlockType.Blast_Barrels_X_Times, 15, Drivetrain.RearWheel, 36f, 24f, 30f, -20f, Truck, 0.9f, 1.4f, -1.4f, -2.25f, CarBodies.Pickup),
        new("Rumble", UnlockType.Smash_Barricade_X_Times, 20, Drivetrain.RearWheel, 100f, 20f, 36f, 250f, Road, 0.9f, 1.35f, -1.3f, -2.15f, CarBodies.Muscle),
        new("Patrol", UnlockType.Unlock_with_X_consecutive_days, 3, Drivetrain.AllWheel, 100f, 22f, 30f, 200f, Road, 0.86f, 1.3f, -1.3f, -2.05f, CarBodies.Police),
        new("Porter", UnlockType.Hit_Container_X_Times, 12, Drivetrain.FrontWheel, 34f, 24f, 24f, 210f, Truck, 0.9f, 1.35f, -1.4f, -2.15f, CarBodies.Van),
        new("Dune", UnlockType.Reach_X5_Speed_X_Times, 60, Drivetrain.AllWheel, 100f, 19f, 38f, 60f, Road, 0.88f, 1.15f, -1.15f, -1.9f, CarBodies.Rally),
        new("Volt", UnlockType.Break_Crates_X_Times, 150, Drivetrain.AllWheel, 100f, 18f, 34f, 180f, Pad, 0.72f, 1.2f, -1.2f, -2.0f, CarBodies.Hover),
        new("Metro", UnlockType.Complete_X_Challenge, 10, Drivetrain.RearWheel, 33f, 26f, 22f, 120f, new CarWheel(0.5f, 0.42f, Tyre, Hub), 0.88f, 1.75f, -1.65f, -2.6f, CarBodies.Bus),
        new("Bigfoot", UnlockType.Hit_Gates_X_Times, 30, Drivetrain.AllWheel, 35f, 24f, 28f, 10f, Huge, 1.12f, 1.25f, -1.25f, -1.95f, CarBodies.Monster),
        new("Apex", UnlockType.Press_Key_X_Times, 60, Drivetrain.RearWheel, 100f, 18f, 34f, 330f, Road, 0.88f, 1.25f, -1.3f, -2.15f, CarBodies.Coupe),
        new("Crown", UnlockType.Reach_X10_Speed_X_Times, 15, Drivetrain.RearWheel, 100f, 21f, 30f, 280f, Gold, 0.86f, 1.55f, -1.55f, -2.4f, CarBodies.Limousine),
        new("Nova", UnlockType.Unlock_with_X_consecutive_days, 14, Drivetrain.AllWheel, 100f, 18f, 36f, 300f, Pad, 0.74f, 1.2f, -1.2f, -2.0f, CarBodies.Concept),
    ];

    public static int Count => Designs.Length;

    private static readonly Lazy<Prefab[]> ModelTemplates = new(() =>
    {
        var models = new Prefab[Designs.Length];
        for (int i = 0; i < models.Length; i++)
        {
            models[i] = ModelTemplate(Designs[i], i + 1);
        }
        return models;
    });

    /// <summary>Each car's model in car-number order: entry n - 1 is car n.</summary>
    public static Prefab[] Models => ModelTemplates.Value;

    /// <summary>Car <paramref name="number"/>'s tuning, a fresh copy (a run overwrites its acceleration); numbers outside the list give car 1's.</summary>
    public static CarInfo Info(int number)
    {
        var design = Designs[IndexOf(number)];
        return new CarInfo
        {
            drivetrain = design.Drive,
            topSpeed = design.TopSpeed,
            grip = design.Grip,
            steerAngle = design.SteerAngle,
            carBody = CarTemplates.Body,
            wheelPrefab = design.Wheel.Prefab,
        };
    }

    /// <summary>The list index of car <paramref name="number"/>, car 1's for a number outside the list.</summary>
    public static int IndexOf(int number) => number >= 1 && number <= Designs.Length ? number - 1 : 0;

    /// <summary>
    /// The car list object: one inactive template per car, carrying its <see cref="PlayerData"/> and model, kept
    /// for the whole launch. Screens copy the templates for display.
    /// </summary>
    public static PlayerList BuildList(World world, Transform? parent = null)
    {
        var root = world.CreateObject("PlayerList", parent);
        var list = root.AddComponent<PlayerList>();
        for (int i = 0; i < Models.Length; i++)
        {
            var template = world.Instantiate(Models[i], root.Transform);
            template.SetActive(false);
            list.players.Add(template.GetComponent<PlayerData>()!);
        }
        return list;
    }

    private static Prefab ModelTemplate(CarDesign design, int number)
    {
        var mesh = new Lazy<Mesh>(() =>
        {
            var b = new MeshBuilder();
            design.Body(b);
            return b.Build(design.Name);
        });
        var trails = ThemeTrails.Create("ThemeTrails_" + design.Name, design.TrailHue);
        return new Prefab("Car_" + number, root =>
        {
            var data = root.AddComponent<PlayerData>();
            data._unlockType = design.Unlock;
            data.playerName = design.Name;
            data.valueToUnlock = design.ValueToUnlock;
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh.Value;
            renderer.Material = Track.Materials.VertexColored;
            float y = design.Wheel.Radius;
            AddMount(root, "FLWheel", -design.TrackHalf, y, design.FrontAxle);
            AddMount(root, "FRWheel", design.TrackHalf, y, design.FrontAxle);
            AddMount(root, "RLWheel", -design.TrackHalf, y, design.RearAxle);
            AddMount(root, "RRWheel", design.TrackHalf, y, design.RearAxle);
            CarEffects.AttachToModel(root, design.TrackHalf, design.RearAxle, design.Tail, trails);
        });
    }

    private static void AddMount(GameObject root, string name, float x, float y, float z)
    {
        var mount = new GameObject(root.World, name, root.Transform);
        mount.Transform.LocalPosition = new Vector3(x, y, z);
    }
}
