namespace Cornerdrift.Game.Content.Missions;

/// <summary>
/// One designed mission, as the catalogue writes it. <see cref="Goal"/> is the number of cones, barrels and
/// barricades to hit; 0 means the mission has no score and reaching the finish wins it. <see cref="ThemeStep"/> is
/// a theme step the level keeps (and with it the car's speed), or -1. <see cref="Rows"/> lays the track, one text
/// per row; <see cref="MissionLayout"/> explains the notation.
/// </summary>
public sealed record MissionDefinition(string Title, string Hint, int Goal, ScoreIcon Icon, int ThemeStep, string[] Rows)
{
    public bool ShowsScore => Goal > 0;
}
