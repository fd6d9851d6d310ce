namespace Cornerdrift.Game.Track;

/// <summary>On a corner tagged "DroppingLaneCorner": the straight tile that follows that corner.</summary>
public sealed class StraightLanePrefabHolder : Component
{
    public Prefab? droppingLane;
}
