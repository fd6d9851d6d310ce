namespace Cornerdrift.Game.UI;

/// <summary>Fades the element out (a text rising as it goes), spinning or swelling as set, then removes it.</summary>
public sealed class UIFade : FadingGraphic
{
}
