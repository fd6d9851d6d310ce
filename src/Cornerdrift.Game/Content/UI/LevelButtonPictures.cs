using static Cornerdrift.Game.Content.UI.IconCanvas;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// The level buttons' pictures, one per status, drawn in code: a blue tile with a play mark for a new level, gold with
/// a tick for a completed one, red with a circling arrow for one failed before, grey with a padlock for a locked one.
/// </summary>
public static class LevelButtonPictures
{
    public const int Size = 128;

    private static readonly Color Ink = Color.FromHex(0xF7F9FC);

    private static readonly Lazy<Texture> NewPicture = new(() => Tile("LevelNew", Color.FromHex(0x1F6FB2), Color.FromHex(0xFFD23F))
        .Fill((x, y) => PlayMark(x - 0.56f, y + 0.56f), Color.FromHex(0x1B2B40)).Done());

    private static readonly Lazy<Texture> CompletedPicture = new(() => Tile("LevelCompleted", Color.FromHex(0xE0A526), HudStyle.Good)
        .Fill((x, y) => Segment(x, y, 0.41f, -0.56f, 0.52f, -0.68f, 0.065f) || Segment(x, y, 0.52f, -0.68f, 0.72f, -0.42f, 0.065f), Ink).Done());

    private static readonly Lazy<Texture> FailedPicture = new(() => Tile("LevelFailed", Color.FromHex(0xC73B54), Ink)
        .Fill((x, y) => RetryArrow(x - 0.56f, y + 0.56f), Color.FromHex(0xC73B54)).Done());

    private static readonly Lazy<Texture> LockedPicture = new(() => Tile("LevelLocked", Color.FromHex(0x4A5568), Color.FromHex(0x1A202C))
        .Fill((x, y) => Padlock(x - 0.56f, y + 0.56f), Color.FromHex(0xCBD5E0)).Done());

    public static Texture New => NewPicture.Value;
    public static Texture Completed => CompletedPicture.Value;
    public static Texture Failed => FailedPicture.Value;
    public static Texture Locked => LockedPicture.Value;

    /// <summary>A rounded tile with a lighter upper half and a round badge at its lower right.</summary>
    private static IconCanvas Tile(string name, Color face, Color badge) => new IconCanvas(name, Size)
        .Fill((x, y) => RoundBox(x, y, 0f, 0f, 0.94f, 0.94f, 0.28f), face.Scaled(0.78f))
        .Fill((x, y) => RoundBox(x, y, 0f, 0.04f, 0.9f, 0.88f, 0.25f), face)
        .Fill((x, y) => RoundBox(x, y, 0f, 0.04f, 0.9f, 0.88f, 0.25f) && y > 0.3f, Color.White.WithAlpha(0.12f))
        .Fill((x, y) => Circle(x, y, 0.56f, -0.56f, 0.34f), Color.FromHex(0x0B1424).WithAlpha(0.35f))
        .Fill((x, y) => Circle(x, y, 0.56f, -0.56f, 0.3f), badge);

    private static bool PlayMark(float x, float y) => x >= -0.1f && x <= 0.15f && MathF.Abs(y) <= (0.15f - x) * 0.65f;

    private static bool RetryArrow(float x, float y)
    {
        float r = MathF.Sqrt(x * x + y * y);
        bool ring = r is >= 0.11f and <= 0.18f && !(x > 0f && y > 0f && y < x * 1.2f);
        bool head = y >= 0.02f && y <= 0.16f && MathF.Abs(x - 0.14f) <= (0.16f - y) * 0.7f;
        return ring || head;
    }

    private static bool Padlock(float x, float y)
    {
        bool body = RoundBox(x, y, 0f, -0.05f, 0.15f, 0.11f, 0.03f);
        float r = MathF.Sqrt(x * x + (y - 0.06f) * (y - 0.06f));
        bool shackle = y > 0.06f && r is >= 0.07f and <= 0.11f;
        return body || shackle;
    }
}
