using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Menus;

/// <summary>The enabled <see cref="ForwardButton"/>s of one world, kept as they come and go.</summary>
public sealed class ForwardButtons
{
    private readonly List<ForwardButton> live = new(8);

    public static ForwardButtons Of(World world)
    {
        var buttons = world.Services.Get<ForwardButtons>();
        if (buttons is null)
        {
            buttons = new ForwardButtons();
            world.Services.Register(buttons);
        }
        return buttons;
    }

    internal void Add(ForwardButton button)
    {
        if (!live.Contains(button))
        {
            live.Add(button);
        }
    }

    internal void Remove(ForwardButton button) => live.Remove(button);

    /// <summary>
    /// The first forward button a player could press now: shown, interactable and the topmost thing under its own
    /// centre (not covered by an alert or a fading window); null when there is none.
    /// </summary>
    public ForwardButton? FindPressable(World world, out Vector2 centre)
    {
        for (int i = 0; i < live.Count; i++)
        {
            var candidate = live[i];
            if (candidate.IsDestroyed || !candidate.GameObject.ActiveInHierarchy || candidate.Button is not { } button || !button.IsInteractable())
            {
                continue;
            }
            var rect = candidate.GetComponent<RectTransform>()!.ScreenRect;
            centre = rect.Center;
            if (rect.Width <= 0f || centre.X < 0f || centre.Y < 0f || centre.X > world.Screen.Width || centre.Y > world.Screen.Height)
            {
                continue;
            }
            var hit = world.UI.Raycast(centre);
            if (hit is not null && (hit.GameObject == candidate.GameObject || hit.Transform.IsChildOf(candidate.Transform)))
            {
                return candidate;
            }
        }
        centre = default;
        return null;
    }
}
