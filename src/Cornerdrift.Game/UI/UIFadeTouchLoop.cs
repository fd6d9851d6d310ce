namespace Cornerdrift.Game.UI;

/// <summary>The fade of a touch mark: the same steps as <see cref="UIFade"/>.</summary>
public sealed class UIFadeTouchLoop : FadingGraphic
{
}
