/*
 * Recounts the open cars in each late update, but rewrites the label only when that number differs
 * from the last one shown.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Menus;

/// <summary>The garage's "n/N CARS" label: how many cars are open, counted once the cards have settled.</summary>
public sealed class GarageCounter : Component
{
    public PlayerSelectionManager? manager;

    /// <summary>
    /// No count equals -1, so the first pass writes the label.
    /// </summary>
    private int shown = -1;

    protected override void LateUpdate()
    {
        if (manager is null || GetComponent<Text>() is not { } text)
        {
            return;
        }
        int open = 0;
        for (int n = 1; n <= manager.cards.Count; n++)
        {
            // Car 1 counts whatever its state; others need state 0 or higher.
            if (n == 1 || UnlockProgress.State(n) >= 0)
            {
                open++;
            }
        }
        if (open != shown)
        {
            shown = open;
            text.Value = LaunchNotification.Decimal(open) + "/" + LaunchNotification.Decimal(manager.cards.Count) + " CARS";
        }
    }
}
