using System.Globalization;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Content.Missions;

/// <summary>
/// A mission's rows read from the catalogue's notation, checked, with the direction of every row.
/// <para>
/// Each row is a text of words split by spaces. The first word is the corner: "S" for the start row (it has none),
/// else "R" or "L" for a right or left turn followed by the open lane's number, 1 to 5. Each later word is one tile:
/// five letters, one per lane from the car's left (see <see cref="MissionCell"/>). For example
/// "R2 ..... .c... .k..." is a right turn with lane 2 green, then an empty tile, a cone in lane 2, a key in lane 2.
/// </para>
/// <para>The first row is the start row and its first tile, where the car stands, is empty. The last tile of a row
/// before a corner holds nothing that ends the run: the car swings sideways there as its drift begins. The last row carries
/// the finish: its gate stands past its last tile, and <see cref="RunOutTiles"/> empty tiles follow.</para>
/// </summary>
public sealed class MissionLayout
{
    /// <summary>Empty tiles past the finish gate, where the car rolls out and stops.</summary>
    public const int RunOutTiles = 9;

    public const int LaneCount = 5;
    public const int MaxRowLength = 12;

    private MissionLayout(MissionRow[] rows, Vector3[] directions)
    {
        Rows = rows;
        Directions = directions;
    }

    public IReadOnlyList<MissionRow> Rows { get; }

    /// <summary>The direction of each row's tiles: entry 0 is forward.</summary>
    public Vector3[] Directions { get; }

    /// <summary>Cones, barrels and barricades on the whole track.</summary>
    public int ScoringItems
    {
        get
        {
            int count = 0;
            foreach (var row in Rows)
            {
                foreach (var tile in row.Tiles)
                {
                    foreach (char cell in tile)
                    {
                        count += MissionCell.Scores(cell) ? 1 : 0;
                    }
                }
            }
            return count;
        }
    }

    /// <summary>Reads and checks a mission; a fault in its description is a <see cref="FormatException"/> naming the row and word.</summary>
    public static MissionLayout Parse(MissionDefinition mission)
    {
        string title = mission.Title;
        if (mission.Rows.Length < 2)
        {
            throw Fault(title, "needs a start row and at least one row with a corner");
        }
        if (mission.ThemeStep < -1 || mission.ThemeStep > ThemeManager.X10Step)
        {
            throw Fault(title, $"theme step {mission.ThemeStep} is not -1 or 0 to {ThemeManager.X10Step}");
        }
        var rows = new MissionRow[mission.Rows.Length];
        var directions = new Vector3[rows.Length];
        var direction = Direction.Forward;
        bool keySeen = false;
        for (int r = 0; r < rows.Length; r++)
        {
            string[] words = mission.Rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length < 2)
            {
                throw Fault(title, $"row {r + 1} needs a corner word and at least one tile");
            }
            var (turn, green) = ReadCorner(title, r, words[0]);
            if (words.Length - 1 > MaxRowLength)
            {
                throw Fault(title, $"row {r + 1} has {words.Length - 1} tiles; at most {MaxRowLength}");
            }
            var tiles = new char[words.Length - 1][];
            for (int t = 0; t < tiles.Length; t++)
            {
                string word = words[t + 1];
                if (word.Length != LaneCount)
                {
                    throw Fault(title, $"row {r + 1} tile {t + 1} \"{word}\" is not {LaneCount} lanes");
                }
                foreach (char cell in word)
                {
                    if (!MissionCell.All.Contains(cell))
                    {
                        throw Fault(title, $"row {r + 1} tile {t + 1} \"{word}\" has the unknown letter '{cell}'");
                    }
                    if (cell == MissionCell.Dropping && r == 0)
                    {
                        throw Fault(title, "falling lanes need a row before them, where they are set off");
                    }
                    if (cell == MissionCell.Key)
                    {
                        keySeen = true;
                    }
                    if (cell == MissionCell.Door && !keySeen)
                    {
                        throw Fault(title, $"row {r + 1} tile {t + 1} has a door that no key before it opens");
                    }
                }
                tiles[t] = word.ToCharArray();
            }
            if (r < rows.Length - 1 && Array.Exists(tiles[^1], MissionCell.Kills))
            {
                throw Fault(title, $"row {r + 1}'s last tile, where the drift into the next corner starts, must hold nothing that ends the run");
            }
            if (r == 0 && tiles[0].AsSpan().IndexOfAnyExcept(MissionCell.Road) >= 0)
            {
                throw Fault(title, "the start tile, where the car stands, must be empty");
            }
            if (r > 0)
            {
                direction = Direction.Turn(direction, turn);
            }
            rows[r] = new MissionRow(turn, green, tiles);
            directions[r] = direction;
        }
        var layout = new MissionLayout(rows, directions);
        layout.CheckNoOverlap(title);
        if (mission.Goal > layout.ScoringItems)
        {
            throw Fault(title, $"goal {mission.Goal} is more than the {layout.ScoringItems} objects on the track");
        }
        return layout;
    }

    private static (int Turn, int Green) ReadCorner(string title, int row, string word)
    {
        if (row == 0)
        {
            return word == "S" ? (0, 3) : throw Fault(title, $"row 1 must be the start row \"S\", not \"{word}\"");
        }
        if (word.Length == 2 && word[0] is 'R' or 'L' && word[1] is >= '1' and <= '5')
        {
            return (word[0] == 'R' ? 1 : -1, word[1] - '0');
        }
        throw Fault(title, $"row {row + 1} corner \"{word}\" is not R or L followed by a lane 1 to 5");
    }

    /// <summary>Every tile, corner and run-out tile on a square of its own, so no row runs over another.</summary>
    private void CheckNoOverlap(string title)
    {
        var used = new HashSet<(int, int)>();
        int x = 0;
        int z = -1;
        for (int r = 0; r < Rows.Count; r++)
        {
            var d = Directions[r];
            int dx = (int)MathF.Round(d.X);
            int dz = (int)MathF.Round(d.Z);
            if (r > 0 && !used.Add((x, z)))
            {
                throw Fault(title, $"row {r + 1}'s corner lands on track laid before");
            }
            int length = Rows[r].Length + (r == Rows.Count - 1 ? RunOutTiles : 0);
            for (int t = 0; t < length; t++)
            {
                x += dx;
                z += dz;
                if (!used.Add((x, z)))
                {
                    throw Fault(title, $"row {r + 1} tile {t + 1} lands on track laid before");
                }
            }
            x += dx;
            z += dz;
        }
    }

    private static FormatException Fault(string title, string message) =>
        new(string.Create(CultureInfo.InvariantCulture, $"Mission \"{title}\": {message}"));
}
