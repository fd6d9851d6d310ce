/*
 * Names the menu colours. Text, Title and Play are read from HudStyle, so a change there reaches
 * the menus too, while the other colours are set here independently. MissionScreenBuilder also
 * uses Card for its windows.
 */
namespace Cornerdrift.Game.Content.UI;

/// <summary>The menus' look: the gameplay screen's glass panels with brighter buttons for the front door.</summary>
public static class MenuStyle
{
    public static readonly Color Text = HudStyle.Text;
    public static readonly Color Play = HudStyle.Accent;
    public static readonly Color MenuButton = Color.FromHex(0x1F6FB2);
    /// <summary>
    /// Shares its red, green and blue with HudStyle.Panel but is slightly more opaque, and does not
    /// follow changes to that colour.
    /// </summary>
    public static readonly Color BarButton = new(0.06f, 0.08f, 0.14f, 0.82f);
    public static readonly Color Quit = Color.FromHex(0xC73B54);
    public static readonly Color Title = HudStyle.Text;
    public static readonly Color TitleEdge = Color.FromHex(0x0B2545, 0.85f);
    public static readonly Color Card = new(0.05f, 0.09f, 0.17f, 0.97f);
    public static readonly Color IntroBg = Color.FromHex(0x0B2545);
    public static readonly Color Door = Color.FromHex(0x17324F);
    public static readonly Color DoorSlat = Color.FromHex(0x24486E);
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.06f, 0.72f);
}
