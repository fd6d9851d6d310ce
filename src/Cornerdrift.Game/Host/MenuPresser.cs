using Cornerdrift.Engine.Input;
using Cornerdrift.Game.Menus;

namespace Cornerdrift.Game.Host;

/// <summary>
/// A bot's hand on the menus: when a button leading on toward the run is up, it looks at the screen for a moment
/// (so a watcher can read it), then presses and lifts the pointer on the button's centre.
/// </summary>
public sealed class MenuPresser
{
    /// <summary>How long the bot looks at a screen before it presses.</summary>
    public const float LookSeconds = 2f;

    private ForwardButton? seen;
    private float lookedFor;
    private bool pressing;

    /// <summary>Whether a forward button is being handled this frame; if so, <paramref name="input"/> is the pointer to feed.</summary>
    public bool TryPress(World world, out InputSample input)
    {
        var button = ForwardButtons.Of(world).FindPressable(world, out var centre);
        if (button is null)
        {
            seen = null;
            pressing = false;
            input = default;
            return false;
        }
        if (button != seen)
        {
            seen = button;
            lookedFor = 0f;
            pressing = false;
        }
        if (pressing)
        {
            // Lift on the button: the press and the lift on one element make the click.
            pressing = false;
            lookedFor = 0f;
            input = new InputSample(false, centre);
            return true;
        }
        lookedFor += world.Time.UnscaledDeltaTime;
        pressing = lookedFor >= LookSeconds;
        input = new InputSample(pressing, centre);
        return true;
    }
}
