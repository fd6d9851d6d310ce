using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// The settings panel of the main screen: it slides in from far off the left edge with the sound and music switches
/// and closes when the language panel opens. The switches' pictures follow the sound manager, so a key press shows.
/// </summary>
public sealed class MoreButtonSetting : Component
{
    /// <summary>Whether the settings panel is open; the language panel clears it to close this one.</summary>
    public static bool is_MoreButtons = false;

    public RectTransform? moreButtons;

    /// <summary>The open position: where the scene lays the panel out.</summary>
    public Vector3 moreButtonsActualPos;

    /// <summary>The closed position, far off the left edge.</summary>
    public Vector3 moreButtonsTargetPos;

    public Image? upDownArrow;
    public Texture? upTexture;
    public Texture? downTexture;

    public Image? SoundONOFF;
    public Texture? OnSoundTexture;
    public Texture? OffSoundTexture;
    public Image? MusicONOFF;
    public Texture? OnMusicTexture;
    public Texture? OffMusicTexture;

    /// <summary>The words beside the switches' pictures, "On" or "Off".</summary>
    public Text? soundStateText;
    public Text? musicStateText;

    /// <summary>Set when the panel was told to move; cleared once the per-frame step has issued the close.</summary>
    public bool tempButton_On;

    /// <summary>Seconds the slide takes.</summary>
    public float dur = 0.1f;

    /// <summary>The open button: toggles the panel when clicked, else moves it to where the flag says.</summary>
    public void moreButtonsSetting(bool isButtonclicked)
    {
        tempButton_On = true;
        if (isButtonclicked)
        {
            is_MoreButtons = !is_MoreButtons;
        }
        World.Log.Log(is_MoreButtons ? "True" : "False");
        if (is_MoreButtons)
        {
            Slide(moreButtonsActualPos, downTexture);
            MoreLanguage.is_Language = false;
        }
        else
        {
            Slide(moreButtonsTargetPos, upTexture);
        }
    }

    /// <summary>The sound row: with true it flips the effects switch; either way it applies and stores it.</summary>
    public void OnSoundButtonClick(bool isButtonclicked)
    {
        if (isButtonclicked)
        {
            SoundSwitches.ToggleSound();
        }
        else if (SoundManager.instance is { } manager)
        {
            SoundSwitches.ApplySound();
            SoundSwitches.StoreSound(manager);
        }
        ShowSwitches();
    }

    /// <summary>The music row: with true it flips the music switch; either way it applies and stores it.</summary>
    public void OnMusicButtonClick(bool isButtonclicked)
    {
        if (isButtonclicked)
        {
            SoundSwitches.ToggleMusic();
        }
        else if (SoundManager.instance is { } manager)
        {
            SoundSwitches.ApplyMusic();
            SoundSwitches.StoreMusic(manager);
        }
        ShowSwitches();
    }

    protected override void Start()
    {
        // The panel always opens closed, so a flag left over from an earlier visit must not say otherwise.
        is_MoreButtons = false;
        tempButton_On = false;
        if (moreButtons is null)
        {
            World.Log.Log("moreButtons is not assigned to MoreButtonSetting");
        }
        else
        {
            moreButtonsActualPos = moreButtons.Transform.LocalPosition;
            moreButtonsTargetPos = ClosedPosition(moreButtonsActualPos, moreButtons, World.Screen.Width);
            moreButtons.Transform.LocalPosition = moreButtonsTargetPos;
        }
        SetPicture(upDownArrow, upTexture);
        OnSoundButtonClick(false);
        OnMusicButtonClick(false);
    }

    protected override void Update()
    {
        if (!is_MoreButtons && tempButton_On)
        {
            tempButton_On = false;
            Slide(moreButtonsTargetPos, upTexture);
        }
        ShowSwitches();
    }

    /// <summary>Far off the left edge: two and a half screen widths and the panel's own width past it.</summary>
    internal static Vector3 ClosedPosition(Vector3 open, RectTransform panel, int screenWidth) =>
        new(-screenWidth * 2.5f - panel.Rect.Width, open.Y, open.Z);

    internal static void SetPicture(Image? image, Texture? picture)
    {
        if (image is not null && !ReferenceEquals(image.Texture, picture))
        {
            image.Texture = picture;
        }
    }

    private void Slide(Vector3 position, Texture? arrow)
    {
        if (moreButtons is not null)
        {
            World.Tweens.StopAll(moreButtons.GameObject);
            World.Tweens.MoveLocal(moreButtons.Transform, position, dur).SetEase(Ease.Linear);
        }
        SetPicture(upDownArrow, arrow);
    }

    private static void SetState(Text? label, bool on)
    {
        if (label is not null)
        {
            label.Value = on ? "On" : "Off";
        }
    }

    private void ShowSwitches()
    {
        if (SoundManager.instance is not { } manager)
        {
            return;
        }
        SetPicture(SoundONOFF, manager.isSoundOn ? OnSoundTexture : OffSoundTexture);
        SetPicture(MusicONOFF, manager.isMusicOn ? OnMusicTexture : OffMusicTexture);
        SetState(soundStateText, manager.isSoundOn);
        SetState(musicStateText, manager.isMusicOn);
    }
}
