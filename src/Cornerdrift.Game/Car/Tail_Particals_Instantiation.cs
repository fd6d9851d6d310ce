namespace Cornerdrift.Game.Car;

/// <summary>On a selectable car model: the template of that car's theme trail set and where the set rides.</summary>
public sealed class Tail_Particals_Instantiation : Component
{
    public Prefab? ParticalPrefab;
    public Transform? particalParent;

    /// <summary>Copies the trail set under <see cref="particalParent"/> (the model itself when unset); null without a template.</summary>
    public GameObject? InstantiateTrailSet()
    {
        if (ParticalPrefab is null)
        {
            return null;
        }
        return World.Instantiate(ParticalPrefab, particalParent ?? Transform);
    }
}
