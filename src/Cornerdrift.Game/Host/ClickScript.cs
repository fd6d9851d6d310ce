using Cornerdrift.Engine.Input;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Host;

/// <summary>
/// Clicks buttons by their object names, one after another, through the pointer as a person would: it waits for the
/// button to be on screen and still, presses at its centre for a frame, lifts, and lets the screen settle before the next.
/// A name that never shows up is logged and skipped.
/// </summary>
public sealed class ClickScript(IReadOnlyList<string> names)
{
    /// <summary>Frames a button may take to appear before it is given up.</summary>
    public const int SeekFrames = 600;

    /// <summary>Frames after a click before the next one, so slides and fades can finish.</summary>
    public const int SettleFrames = 30;

    private enum Phase
    {
        Seek,
        Press,
        Release,
        Settle,
    }

    private int index;
    private Phase phase;
    private int frames;
    private Vector2 target;
    private bool seen;

    public bool IsDone => index >= names.Count;

    /// <summary>Names clicked so far.</summary>
    public int Clicked { get; private set; }

    public InputSample NextInput(World world)
    {
        switch (phase)
        {
            case Phase.Seek:
                if (Find(world, names[index]) is { } button)
                {
                    // Pressed only once it stands still for a frame: rows lay their buttons out, panels slide in.
                    var centre = button.ScreenRect.Center;
                    if (seen && Vector2.DistanceSquared(centre, target) < 0.25f)
                    {
                        phase = Phase.Press;
                        frames = 0;
                        return new InputSample(true, target);
                    }
                    seen = true;
                    target = centre;
                }
                if (++frames >= SeekFrames)
                {
                    world.Log.LogWarning("No button named " + names[index] + " to click");
                    Next();
                }
                return new InputSample(false, target);
            case Phase.Press:
                phase = Phase.Release;
                Clicked++;
                return new InputSample(false, target);
            default:
                phase = Phase.Settle;
                if (++frames >= SettleFrames)
                {
                    Next();
                }
                return new InputSample(false, target);
        }
    }

    private void Next()
    {
        index++;
        frames = 0;
        seen = false;
        phase = Phase.Seek;
    }

    /// <summary>An active, interactable button of that name whose centre is on the screen.</summary>
    private static RectTransform? Find(World world, string name)
    {
        if (world.Find(name) is not { } found || found.GetComponent<Button>() is not { } button || !button.IsInteractable() || found.GetComponent<RectTransform>() is not { } rect)
        {
            return null;
        }
        var centre = rect.ScreenRect.Center;
        bool onScreen = centre.X >= 0 && centre.Y >= 0 && centre.X < world.Screen.Width && centre.Y < world.Screen.Height;
        return onScreen ? rect : null;
    }
}
