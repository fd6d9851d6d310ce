using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Services;

/// <summary>The "Rate us" button: opens the game's page in the store. No sound, nothing stored.</summary>
public sealed class RateUs_Invoke : Component
{
    public string rateus_url = DeviceSettings.Default.RateUsAddress;

    public void OpenRateUsURL() => LinkOpening.Open(World, rateus_url);

    protected override void Awake()
    {
        if (GameObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(OpenRateUsURL);
        }
        else
        {
            World.Log.Log("RateUs_Invoke needs a button on " + GameObject.Name);
        }
    }
}
