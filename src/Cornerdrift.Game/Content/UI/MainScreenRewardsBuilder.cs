using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Menus;

namespace Cornerdrift.Game.Content.UI;

/// <summary>What the main screen shows of a player's coins: the balance, the way into the upgrade screen, and the daily reward.</summary>
public static class MainScreenRewardsBuilder
{
    /// <summary>Where the level displays stand in the world, behind the car's stand, in the main camera's view.</summary>
    public static readonly Vector3 DisplayPlace = new(0.6f, 0.6f, 6f);

    public static void Build(MainScreenSlots slots)
    {
        var world = slots.World;
        var counter = CoinCounter.Build(slots.coinBalance!, new Vector2(0f, 0.5f), Vector2.Zero);
        var canvasRoot = slots.Transform.Root.GameObject;
        // The car and the road tile it turns on give way to the level display.
        var upgrade = UpgradeScreenBuilder.Build(world, DisplayPlace, canvasRoot, slots.carStand?.GameObject, world.Find("Stand"));
        slots.AddMenuButton("UpgradeScreenButton", "SCENERY", upgrade.Open);
        var reward = DailyRewardDialogBuilder.Build(slots.overlay!, counter);
        reward.openButton = slots.AddTopRightButton("DailyRewardButton", "REWARD", reward.LaunchDailyReward, 150f).GameObject;
    }
}
