using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Menus;

/// <summary>What a car card of the selection screen holds: its car, its controls, its looks and its model.</summary>
public class PlayerSelectionData : Component
{
    /// <summary>The car number selected on this screen; 0 until the screen is first built in a launch.</summary>
    public static int targetNumber;

    public int number;
    public Button? unlockButton;
    public Toggle? selectButton;
    public Image? playerBgImage;

    /// <summary>Card backgrounds: 0 locked, 1 new (unlocked, not yet driven), 2 normal.</summary>
    public Color[] levelBgTextures = [];

    public GameObject? playerSampleRef;
    public PlayerData? playersData;
    public int current_X_Value;
}
