/*
 * Holds colours and the canvas size as fixed values that builders read while creating elements, so
 * the look is decided in one place. MenuStyle reuses some of them, and HudTextures paints full
 * hearts with Danger.
 */
namespace Cornerdrift.Game.Content.UI;

/// <summary>The gameplay screen's look: one reference resolution, a dark glass panel colour and a few accents.</summary>
public static class HudStyle
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);
    public static readonly Color Panel = new(0.06f, 0.08f, 0.14f, 0.78f);
    /// <summary>
    /// White at low alpha lightens whatever lies behind it, which suits bar tracks and secondary
    /// buttons.
    /// </summary>
    public static readonly Color PanelLight = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.62f);
    public static readonly Color Text = Color.FromHex(0xF7F9FC);
    public static readonly Color TextSoft = Color.FromHex(0xB8C4D6);
    public static readonly Color Accent = Color.FromHex(0xFF8A24);
    public static readonly Color Good = Color.FromHex(0x2ECC71);
    public static readonly Color Danger = Color.FromHex(0xFF3B5C);
    public static readonly Color Gold = Color.FromHex(0xFFD23F);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.55f);
}
