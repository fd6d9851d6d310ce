using System.Globalization;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// The selected car, the car unlock states, the day streak and the last rewarded day: their stored keys and the
/// in-memory copies that <see cref="Init"/> loads. The store is <see cref="GameStore.Current"/>.
/// </summary>
public static class PlayerPresfManager
{
    public const string selectedPlayer = "selectedPlayer";
    public const string key_PlayerStats = "PlayerStats_";

    /// <summary>The selection as loaded by <see cref="Init"/>; a later choice is read through <see cref="Prefs_Selected_Player_Num"/>.</summary>
    public static int selectedPlayerNum;

    public static int consecutiveDay;
    public static int receivedRewardDayNum;

    /// <summary>Unlock state by car number; entry 0 belongs to no car. Null until the first <see cref="Init"/>.</summary>
    public static int[]? playersStatsValue;

    // "PlayerStats_" + n for each car number seen, so screens that ask every frame build no strings.
    private static string?[] playerStatsKeys = new string?[16];

    /// <summary>The stored selection, read straight from the store; writing changes nothing in memory.</summary>
    public static int Prefs_Selected_Player_Num
    {
        get => GameStore.Current.GetInt(selectedPlayer, 1);
        set => GameStore.Current.SetInt(selectedPlayer, value);
    }

    public static int Prefs_ConsecutiveDay
    {
        get => GameStore.Current.GetInt(StoreKeys.ConsecutiveDay, 1);
        set => GameStore.Current.SetInt(StoreKeys.ConsecutiveDay, value);
    }

    public static int Prefs_ReceivedRewardDayNum
    {
        get => GameStore.Current.GetInt(StoreKeys.ReceivedRewardDayNum, 0);
        set => GameStore.Current.SetInt(StoreKeys.ReceivedRewardDayNum, value);
    }

    /// <summary>Loads the in-memory values from the store for a car list of <paramref name="numberOfPlayers"/> cars.</summary>
    public static void Init(int numberOfPlayers)
    {
        var store = GameStore.Current;
        GameLog.Write("Init");
        selectedPlayerNum = store.GetInt(selectedPlayer, 1);
        consecutiveDay = store.GetInt(StoreKeys.ConsecutiveDay, 1);
        var states = new int[Math.Max(numberOfPlayers, 0) + 1];
        playersStatsValue = states;
        if (states.Length > 1)
        {
            // The first car is always unlocked and announced.
            states[1] = store.GetInt(PlayerStatsKey(1), (int)PlayerStatsEnum.PlayerStats.displayedUnlockedAlert);
        }
        receivedRewardDayNum = store.GetInt(StoreKeys.ReceivedRewardDayNum, 0);
        for (int n = 2; n < states.Length; n++)
        {
            states[n] = store.GetInt(PlayerStatsKey(n), (int)PlayerStatsEnum.PlayerStats.locked);
        }
    }

    /// <summary>Stores a car's state and reads it back into memory, so memory and store agree.</summary>
    public static void Prefs_SetPlayerStats(int i, int stats)
    {
        GameStore.Current.SetInt(PlayerStatsKey(i), stats);
        Remember(i, GameStore.Current.GetInt(PlayerStatsKey(i), 0));
    }

    public static int Prefs_GetPlayerStats(int i)
    {
        int stats = GameStore.Current.GetInt(PlayerStatsKey(i), 0);
        Remember(i, stats);
        return stats;
    }

    /// <summary>Back to the values at program start: nothing loaded, no state array.</summary>
    public static void ResetForNewLaunch()
    {
        selectedPlayerNum = 0;
        consecutiveDay = 0;
        receivedRewardDayNum = 0;
        playersStatsValue = null;
    }

    internal static string PlayerStatsKey(int n)
    {
        if (n < 0)
        {
            return key_PlayerStats + n.ToString(CultureInfo.InvariantCulture);
        }
        if (n >= playerStatsKeys.Length)
        {
            Array.Resize(ref playerStatsKeys, Math.Max(n + 1, playerStatsKeys.Length * 2));
        }
        return playerStatsKeys[n] ??= key_PlayerStats + n.ToString(CultureInfo.InvariantCulture);
    }

    private static void Remember(int i, int stats)
    {
        // Before the first Init, or for a number past the car list, the store is still written; memory has no slot.
        if (playersStatsValue is { } states && (uint)i < (uint)states.Length)
        {
            states[i] = stats;
        }
        else
        {
            GameLog.Write($"Car {i} has no unlock state slot in memory; it was only read from or written to the store");
        }
    }
}
