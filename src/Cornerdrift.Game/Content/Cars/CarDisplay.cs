using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Content.Cars;

/// <summary>A car shown off the road (a card, the stand, a banner): a copy of its model with its wheels, on one render layer.</summary>
public static class CarDisplay
{
    private static readonly string[] Mounts = ["FLWheel", "FRWheel", "RLWheel", "RRWheel"];

    /// <summary>Copies car <paramref name="number"/>'s model under <paramref name="parent"/> with wheels on its mounts.</summary>
    public static GameObject Spawn(World world, int number, Transform parent, int layer)
    {
        int index = CarCatalogue.IndexOf(number);
        var model = world.Instantiate(CarCatalogue.Models[index], parent);
        var wheel = CarCatalogue.Designs[index].Wheel.Prefab;
        foreach (string name in Mounts)
        {
            if (model.Transform.Find(name) is { } mount)
            {
                world.Instantiate(wheel, mount);
            }
        }
        SetLayer(model.Transform, layer);
        return model;
    }

    /// <summary>The car number of a template copied from the car list, 1 when it is none of them.</summary>
    public static int NumberOf(PlayerData car)
    {
        var models = CarCatalogue.Models;
        var source = car.GameObject.SourcePrefab;
        for (int i = 0; i < models.Length; i++)
        {
            if (models[i] == source)
            {
                return i + 1;
            }
        }
        return 1;
    }

    public static void SetLayer(Transform root, int layer)
    {
        root.GameObject.Layer = layer;
        for (int i = 0; i < root.ChildCount; i++)
        {
            SetLayer(root.GetChild(i), layer);
        }
    }
}
