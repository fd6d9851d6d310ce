namespace Cornerdrift.Game.Content.Missions;

/// <summary>What stands in one lane of one tile of a mission row, by the letter the catalogue uses.</summary>
public static class MissionCell
{
    public const char Road = '.';
    public const char Cone = 'c';
    public const char Barrel = 'b';
    public const char Barricade = 'r';
    public const char PowerCube = 'p';
    public const char Key = 'k';
    public const char Door = 'D';
    public const char Container = 'x';
    public const char WallBlock = 'w';
    public const char Gap = '_';
    public const char Dropping = 'v';

    public const string All = ".cbrpkDxw_v";

    /// <summary>Cones, barrels and barricades: what a mission's goal counts.</summary>
    public static bool Scores(char cell) => cell is Cone or Barrel or Barricade;

    /// <summary>What ends the run when driven into (a door only while it is shut).</summary>
    public static bool Kills(char cell) => cell is Container or WallBlock or Gap or Dropping or Door;

    /// <summary>A lane whose road is not a whole tile: a gap now or a block that falls away.</summary>
    public static bool SplitsTile(char cell) => cell is Gap or Dropping;
}
