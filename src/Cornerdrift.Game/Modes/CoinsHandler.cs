/*
 * Compares the loaded coin total with the last one shown on every frame, and rewrites and animates
 * the label only when they differ.
 */
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Modes;

/// <summary>A coin counter that shows the coin total and pops whenever it changes.</summary>
public sealed class CoinsHandler : Component
{
    public Text? coin;

    /// <summary>
    /// Starts at int.MinValue so that an ordinary first total counts as a change.
    /// </summary>
    private int shownTotal = int.MinValue;

    protected override void Update()
    {
        if (coin is null)
        {
            return;
        }
        int total = EvnUpgradeHandler.LoadedTotalCoins;
        // An emptied label is refilled even when the total is unchanged.
        if (total == shownTotal && coin.Value.Length > 0)
        {
            return;
        }
        shownTotal = total;
        coin.Value = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        coin.Transform.LocalScale = Vector3.Zero;
        World.Tweens.Scale(coin.Transform, Vector3.One, 0.5f).SetEase(Ease.OutBack);
    }
}
