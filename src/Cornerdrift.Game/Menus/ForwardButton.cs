using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// Marks a button that leads on toward playing (PLAY, the help pages' buttons, Next Stage, the lesson's "Got it"),
/// so an automatic player knows what to press on a menu. It presses it with the pointer, like anyone else.
/// </summary>
public sealed class ForwardButton : Component
{
    private Button? button;

    public Button? Button => button ??= GetComponent<Button>();

    protected override void OnEnable() => ForwardButtons.Of(World).Add(this);

    protected override void OnDisable() => ForwardButtons.Of(World).Remove(this);
}
