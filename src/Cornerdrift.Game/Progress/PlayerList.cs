namespace Cornerdrift.Game.Progress;

/// <summary>The car list in car-number order: car n is entry n - 1. The first list made in a launch stays the live one.</summary>
public sealed class PlayerList : Component
{
    public static PlayerList? instance;

    public readonly List<PlayerData> players = [];

    public int Count => players.Count;

    protected override void Awake()
    {
        if (instance is null || instance.IsDestroyed)
        {
            instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
