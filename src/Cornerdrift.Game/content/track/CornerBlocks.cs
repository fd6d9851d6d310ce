namespace Cornerdrift.Game.Content.Track;

/// <summary>The corner building blocks of the endless track, in the order the stage table indexes them.</summary>
public static class CornerBlocks
{
    /// <summary>Template lanes (the lane of the right-turn copy) of the blocks; block 0 is the beginners' corner.</summary>
    private static readonly int[] OpenLanes = [2, 3, 1, 5, 4];

    public static Prefab[] Create()
    {
        var blocks = new Prefab[OpenLanes.Length];
        for (int i = 0; i < blocks.Length; i++)
        {
            blocks[i] = TrackTemplates.Corner(i, OpenLanes[i]);
        }
        return blocks;
    }
}
