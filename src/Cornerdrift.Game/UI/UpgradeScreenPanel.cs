namespace Cornerdrift.Game.UI;

/// <summary>Opens and closes the environment upgrade screen over the main screen, swapping the car's stand for the level display.</summary>
public sealed class UpgradeScreenPanel : Component
{
    public GameObject? panel;

    /// <summary>The 3D displays of the levels, shown only while the screen is open.</summary>
    public GameObject? displays;

    /// <summary>What the displays stand in for (the car and its stand).</summary>
    public GameObject?[] hiddenWhileOpen = [];

    public bool IsOpen => panel is { ActiveSelf: true };

    protected override void Awake() => Show(false);

    public void Open()
    {
        Services.SoundManager.PlayButtonSound();
        Show(true);
    }

    public void Close()
    {
        Services.SoundManager.PlayButtonSound();
        Show(false);
    }

    private void Show(bool open)
    {
        panel?.SetActive(open);
        displays?.SetActive(open);
        for (int i = 0; i < hiddenWhileOpen.Length; i++)
        {
            hiddenWhileOpen[i]?.SetActive(!open);
        }
    }
}
