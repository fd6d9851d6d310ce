using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Services;

/// <summary>The "More games" button: opens the maker's page of other games. No sound, nothing stored.</summary>
public sealed class MoreApps_Invoke : Component
{
    public string moreApps_url = DeviceSettings.Default.MoreAppsAddress;

    public void OpenMoreAppsURL() => LinkOpening.Open(World, moreApps_url);

    protected override void Awake()
    {
        if (GameObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(OpenMoreAppsURL);
        }
        else
        {
            World.Log.Log("MoreApps_Invoke needs a button on " + GameObject.Name);
        }
    }
}
