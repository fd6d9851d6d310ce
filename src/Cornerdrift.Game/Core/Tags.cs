/*
 * Keeps each tag's spelling in one place, because tags are plain strings and a mistyped literal
 * would compile yet match nothing. A changed value must also change wherever the same text is
 * written out by hand.
 */
namespace Cornerdrift.Game.Core;

/// <summary>The tags that the game's components test on trigger volumes and scene objects.</summary>
public static class Tags
{
    public const string Corner = "Corner";
    public const string CornerPassed = "CornerPassed";
    public const string Hold = "Hold";
    public const string Release = "Release";
    public const string FinishTrigger = "FinishTrigger";
    public const string RoadBlocker = "RoadBlocker";
    public const string OilBarrel = "OilBarrel";
    public const string Barricade = "Barricade";
    /// <summary>
    /// Also the ending of FallingContainer and StaticContainer, so only whole-string equality tells
    /// the three apart.
    /// </summary>
    public const string Container = "Container";
    public const string FallingContainer = "FallingContainer";
    public const string StaticContainer = "StaticContainer";
    public const string OpeningGate = "OpeningGate";
    public const string Wall = "Wall";
    public const string GroundBoundary = "GroundBoundary";
    public const string PlayerCube = "PlayerCube";
    public const string DroppingLaneCorner = "DroppingLaneCorner";
    public const string Untagged = "Untagged";
}
