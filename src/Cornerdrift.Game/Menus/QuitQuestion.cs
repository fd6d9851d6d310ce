using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// "Quit the game?" on the main screen: Esc or the quit button asks; Esc again or the question's Quit button ends
/// the program after the frame; Stay or a press anywhere else keeps playing.
/// </summary>
public sealed class QuitQuestion : Component
{
    public const string Question = "Quit the game?";

    /// <summary>The question's window with its dimmed backdrop; hidden until asked.</summary>
    public GameObject? window;

    public bool IsOpen => window is { ActiveSelf: true };

    protected override void Start() => window?.SetActive(false);

    protected override void Update()
    {
        if (!World.Input.BackPressed)
        {
            return;
        }
        if (IsOpen)
        {
            Quit();
        }
        else
        {
            Ask();
        }
    }

    public void Ask()
    {
        if (IsOpen)
        {
            return;
        }
        SoundManager.PlayButtonSound();
        window?.SetActive(true);
    }

    public void Stay()
    {
        if (!IsOpen)
        {
            return;
        }
        SoundManager.PlayButtonSound();
        window?.SetActive(false);
    }

    public void Quit()
    {
        World.Log.Log("Quit from the main screen");
        World.RequestQuit();
    }
}
