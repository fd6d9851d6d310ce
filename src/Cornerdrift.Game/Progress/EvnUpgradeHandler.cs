namespace Cornerdrift.Game.Progress;

/// <summary>The environment upgrade screen's coin balance.</summary>
public sealed class EvnUpgradeHandler : Component
{
    /// <summary>The coin balance in memory; -1 until read from the store.</summary>
    public static int totalCoins = -1;

    /// <summary>
    /// The balance, read from the store the first time it is needed, so coins earned before the upgrade screen
    /// has opened are added to the stored balance instead of replacing it.
    /// </summary>
    public static int LoadedTotalCoins
    {
        get
        {
            if (totalCoins < 0)
            {
                totalCoins = Math.Max(0, GameStore.Current.GetInt(StoreKeys.TotalCoins, 0));
            }
            return totalCoins;
        }
    }

    /// <summary>Adds coins and stores the balance at once; a full purse stays full instead of wrapping.</summary>
    public static void AddCoins(int amount)
    {
        totalCoins = (int)Math.Clamp((long)LoadedTotalCoins + amount, 0, int.MaxValue);
        GameStore.Current.SetInt(StoreKeys.TotalCoins, totalCoins);
    }
}
