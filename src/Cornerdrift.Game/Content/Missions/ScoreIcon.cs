namespace Cornerdrift.Game.Content.Missions;

/// <summary>The picture beside a mission's score: what its goal counts.</summary>
public enum ScoreIcon
{
    Cone,
    Barrel,
    Barricade,
    Mixed,
    Flag,
    Key,
}
