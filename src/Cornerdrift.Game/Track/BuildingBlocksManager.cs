/*
 * Leaves its pick in currentBuildingBlockNumber, steered by cornersCreatedCount, which this class
 * only resets and reads. Stage rows take precedence over random picks, and both wait until two
 * corners exist; otherwise the number steps through the templates in order.
 */
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Track;

/// <summary>Chooses, corner by corner, which corner building block the track generator lays next.</summary>
public sealed class BuildingBlocksManager : Component
{
    public int currentBuildingBlockNumber;
    public int cornersCreatedCount;
    public int leftCornerArrayLength;
    public int flag_StopEntry;
    public int nextTimeStartNumber = 1;
    public bool showRandomBlocks;
    public bool showStageBlocks;

    /// <summary>Row r lists the corner templates of stage r + 1.</summary>
    public readonly int[][] blocksIndex_BasedonStage =
    [
        [0, 1, 2],
        [27, 28, 29, 46, 47, 48, 49],
        [46, 47, 48, 49, 15, 16, 15, 16, 15, 16],
        [0, 1, 2, 13, 14],
        [35, 36, 37, 38, 39, 46, 47, 48, 49],
        [15, 16, 43, 44, 45],
        [3, 4, 5, 6, 7, 43, 44, 45],
        [27, 28, 29, 40, 41, 42],
        [27, 28, 29, 22, 23, 24, 25, 26],
        [8, 9, 10, 11, 12, 4, 5, 6, 7],
        [0, 1, 2, 17, 18, 19, 20, 21],
    ];

    protected override void Awake()
    {
        currentBuildingBlockNumber = 0;
        cornersCreatedCount = 0;
    }

    public void setCurrentBuildingBlockNumber()
    {
        int c = cornersCreatedCount;
        if (showStageBlocks && c >= 2)
        {
            // Stage indexes 0 and 1 both use row 0; index 12 gives r = 11, past the last row, and
            // falls back to a random pick.
            int r = Math.Max(UpgradeScore_Manager.stage_Index - 1, 0);
            if (r < blocksIndex_BasedonStage.Length)
            {
                var row = blocksIndex_BasedonStage[r];
                // Repeated entries weigh the draw: 15 and 16 fill six of row 2's ten slots.
                currentBuildingBlockNumber = row[World.Random.Range(0, row.Length)];
            }
            else
            {
                PickRandom();
            }
            return;
        }
        if (!showRandomBlocks || c < 2)
        {
            // Steps once per third corner, however often it is called at that count: with length 3
            // and start 1, corners 3, 6, 9 give 1, 2, 1.
            if (c % 3 == 0 && c != flag_StopEntry)
            {
                flag_StopEntry = c;
                currentBuildingBlockNumber++;
                if (currentBuildingBlockNumber >= leftCornerArrayLength)
                {
                    currentBuildingBlockNumber = nextTimeStartNumber;
                }
            }
            return;
        }
        PickRandom();
    }

    /// <summary>
    /// Template 0 is never drawn; Math.Max keeps the range non-empty for lengths below 2.
    /// </summary>
    private void PickRandom() => currentBuildingBlockNumber = World.Random.Range(1, Math.Max(2, leftCornerArrayLength));
}
