using System.Globalization;
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// The language panel of the main screen: one flag button per language, sliding in like the settings panel and
/// closing it. The chosen flag is shown on the main screen and stored; the game's texts stay as they are.
/// </summary>
public sealed class MoreLanguage : Component
{
    /// <summary>Whether the language panel is open; the settings panel clears it to close this one.</summary>
    public static bool is_Language = false;

    public RectTransform? moreLanguageButtons;
    public Vector3 moreButtonsActualPosL;
    public Vector3 moreButtonsTargetPosL;

    public bool temp_Language_On;
    public float dur = 0.1f;

    /// <summary>One flag per language, in the order of the language buttons.</summary>
    public Texture?[] mainLanguage_Screen = [];

    /// <summary>The main screen's picture of the chosen language's flag.</summary>
    public Image? mainLanguage_Screen_RawImage;

    /// <summary>The language buttons' backgrounds, in the same order; the chosen one is marked.</summary>
    public Image?[] languageRows = [];

    public Color rowColor = Color.White;
    public Color chosenRowColor = Color.White;

    /// <summary>Index of the chosen language into <see cref="mainLanguage_Screen"/>.</summary>
    public int languageFlag_No;

    /// <summary>The open button: toggles the panel when clicked, else moves it to where the flag says.</summary>
    public void moreLanguage_Buttons_Sett(bool isButtonclicked)
    {
        temp_Language_On = true;
        if (isButtonclicked)
        {
            is_Language = !is_Language;
        }
        World.Log.Log(is_Language ? "True" : "False");
        if (is_Language)
        {
            Slide(moreButtonsActualPosL);
            MoreButtonSetting.is_MoreButtons = false;
        }
        else
        {
            Slide(moreButtonsTargetPosL);
        }
        ShowFlag();
    }

    /// <summary>A language button, numbered from 1: shows and stores that language; the panel stays open.</summary>
    public void selectLanguage_No(int number)
    {
        if (number < 1 || number > mainLanguage_Screen.Length)
        {
            World.Log.Log("No language " + number.ToString(CultureInfo.InvariantCulture));
            return;
        }
        languageFlag_No = number - 1;
        ShowFlag();
        World.Store.SetInt(StoreKeys.LanguageFlagNo, languageFlag_No);
    }

    protected override void Start()
    {
        is_Language = false;
        temp_Language_On = false;
        if (moreLanguageButtons is null)
        {
            World.Log.Log("moreLanguageButtons is not assigned to MoreLanguage");
        }
        else
        {
            moreButtonsActualPosL = moreLanguageButtons.Transform.LocalPosition;
            moreButtonsTargetPosL = MoreButtonSetting.ClosedPosition(moreButtonsActualPosL, moreLanguageButtons, World.Screen.Width);
            moreLanguageButtons.Transform.LocalPosition = moreButtonsTargetPosL;
        }
        languageFlag_No = World.Store.GetInt(StoreKeys.LanguageFlagNo, 0);
        ShowFlag();
    }

    protected override void Update()
    {
        if (!is_Language && temp_Language_On)
        {
            World.Log.Log("Language AAAAAAA");
            temp_Language_On = false;
            Slide(moreButtonsTargetPosL);
            ShowFlag();
        }
    }

    /// <summary>A stored index no flag has (a damaged store, fewer languages than before) shows the first language.</summary>
    private void ShowFlag()
    {
        if (mainLanguage_Screen.Length == 0)
        {
            return;
        }
        if ((uint)languageFlag_No >= (uint)mainLanguage_Screen.Length)
        {
            languageFlag_No = 0;
        }
        MoreButtonSetting.SetPicture(mainLanguage_Screen_RawImage, mainLanguage_Screen[languageFlag_No]);
        for (int i = 0; i < languageRows.Length; i++)
        {
            if (languageRows[i] is { } row)
            {
                row.Color = i == languageFlag_No ? chosenRowColor : rowColor;
            }
        }
    }

    private void Slide(Vector3 position)
    {
        if (moreLanguageButtons is null)
        {
            return;
        }
        World.Tweens.StopAll(moreLanguageButtons.GameObject);
        World.Tweens.MoveLocal(moreLanguageButtons.Transform, position, dur).SetEase(Ease.Linear);
    }
}
