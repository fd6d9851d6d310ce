using Cornerdrift.Engine.Input;

namespace Cornerdrift.Game.Host;

/// <summary>
/// An automatic player. Each frame it decides whether its finger is down, and the session feeds that
/// to the world exactly as a person's input would be fed.
/// </summary>
public abstract class AutoPlayer
{
    private readonly MenuPresser menus = new();
    private bool held;

    public static AutoPlayer Create(BotKind kind, int seed) => kind switch
    {
        BotKind.Perfect => new LaneBot(aimForOpenLane: true),
        BotKind.Miss => new LaneBot(aimForOpenLane: false),
        BotKind.Random => new RandomTapBot(seed),
        _ => new IdleBot(),
    };

    public InputSample NextInput(World world, float deltaTime)
    {
        if (WalksMenus && menus.TryPress(world, out var press))
        {
            held = false;
            return press;
        }
        // Off the track (a menu, a screen of its own) the bot only presses what leads on, never anywhere else.
        held = Car.CarController.instance is not null && DecideHold(world, held, deltaTime);
        // A finger near the bottom centre, well inside the area where a press starts a drift.
        var position = new Vector2(world.Screen.Width * 0.5f, world.Screen.Height * 0.15f);
        return new InputSample(held, position);
    }

    /// <summary>Whether the bot presses the buttons that lead on toward the run (PLAY, the help pages, Next Stage).</summary>
    protected virtual bool WalksMenus => true;

    protected abstract bool DecideHold(World world, bool currentlyHeld, float deltaTime);
}
