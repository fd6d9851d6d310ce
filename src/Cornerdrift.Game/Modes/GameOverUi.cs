using System.Collections;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// A small overlay that outlives the change from a game scene to the main screen, so the end of a run stays on
/// screen while the main screen's doors open.
/// </summary>
public sealed class GameOverUi : Component
{
    private static readonly WaitForSeconds WaitRemove = new(0.1f);

    public static GameOverUi? instance;

    public GameObject? alert;
    public GameObject? bg;
    public GameObject? loading;

    private Action<string, LoadSceneMode>? onSceneLoaded;
    private Action? onLaunchUnlockAlert;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } old && old != this)
        {
            Destroy(old.GameObject);
        }
        instance = this;
        GameObject.KeepAcrossSceneLoads = true;
        onSceneLoaded = OnSceneLoaded;
        World.Scenes.SceneLoaded += onSceneLoaded;
        onLaunchUnlockAlert = OnLaunchUnlockAlert;
        Progress.LaunchNotification.OnLaunchUnlockAlert += onLaunchUnlockAlert;
    }

    protected override void OnDestroy()
    {
        if (onSceneLoaded is not null)
        {
            World.Scenes.SceneLoaded -= onSceneLoaded;
        }
        if (onLaunchUnlockAlert is not null)
        {
            Progress.LaunchNotification.OnLaunchUnlockAlert -= onLaunchUnlockAlert;
        }
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>When the unlock alert comes up, the overlay moves in front of it.</summary>
    public void OnLaunchUnlockAlert()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.PlaneDistance = GamePlayScreenButtons.CanvasPlaneDistance;
            canvas.SortingOrder = 1;
        }
    }

    private void OnSceneLoaded(string scene, LoadSceneMode mode)
    {
        loading?.SetActive(false);
        switch (scene)
        {
            case ConstantVariables.EndlessScene_Name:
                alert?.SetActive(false);
                break;
            case ConstantVariables.MainScene_Name:
                bg?.SetActive(false);
                break;
            case ConstantVariables.Gameplay_Essentials_Scene_Name:
                break;
            default:
                StartRoutine(RemoveSoon());
                break;
        }
    }

    private IEnumerator RemoveSoon()
    {
        yield return WaitRemove;
        if (instance == this)
        {
            instance = null;
        }
        Destroy(GameObject);
    }
}
