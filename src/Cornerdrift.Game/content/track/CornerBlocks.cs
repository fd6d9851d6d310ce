namespace Cornerdrift.Game.Content.Track;

/// <summary>The corner building blocks of the endless track, in the order the stage table indexes them.</summary>
public static class CornerBlocks
{
    /// <summary>As many blocks as the stage table reaches (its largest index is 49).</summary>
    public const int Count = 50;

    /// <summary>Template lanes (the lane of the right-turn copy), cycled over the blocks; block 0 is the beginners' corner.</summary>
    private static readonly int[] OpenLanes = [2, 3, 1, 5, 4, 3, 5, 1, 4, 2];

    public static Prefab[] Create()
    {
        var blocks = new Prefab[Count];
        for (int i = 0; i < blocks.Length; i++)
        {
            blocks[i] = TrackTemplates.Corner(i, OpenLanes[i % OpenLanes.Length]);
        }
        return blocks;
    }
}
