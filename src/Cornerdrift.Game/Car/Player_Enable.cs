namespace Cornerdrift.Game.Car;

/// <summary>
/// On the game scene's car body: puts on the selected car's model and hands the model's theme trail set to the body,
/// then removes itself.
/// </summary>
public sealed class Player_Enable : Component
{
    /// <summary>The car models in car-number order: entry n - 1 is car n.</summary>
    public Prefab[] transformArray = [];

    protected override void Awake()
    {
        var effects = GetComponent<Tail_Particals_Refrence>();
        if (transformArray.Length > 0)
        {
            int selected = Progress.PlayerPresfManager.Prefs_Selected_Player_Num;
            int index = selected - 1;
            if ((uint)index >= (uint)transformArray.Length)
            {
                // A stored number past the list (an older or edited save) drives the first car rather than nothing.
                World.Log.LogWarning($"Selected car {selected} is not in the car list; car 1 is driven");
                index = 0;
            }
            var model = World.Instantiate(transformArray[index], Transform);
            if (model.GetComponent<Tail_Particals_Instantiation>() is { } trails && effects is not null)
            {
                effects.ParticalsRefrence = trails.InstantiateTrailSet();
            }
        }
        World.Destroy(this);
    }
}
