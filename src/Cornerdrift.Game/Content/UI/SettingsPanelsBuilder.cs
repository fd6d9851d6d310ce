using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// Builds the main screen's top-right bar (the settings gear and the chosen flag) and the two fold-out panels under
/// it: settings (sound, music and the two links) and language (one flag per language).
/// </summary>
public static class SettingsPanelsBuilder
{
    public const float Margin = 24f;
    public const float RowHeight = 64f;
    public const float PanelWidth = 330f;

    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The gear and the flag go into the main screen's top-right bar, the panels into its panel layer.</summary>
    public static void Build(MainScreenSlots slots, DeviceSettings device)
    {
        var holder = Hud.Group(slots.panels!, "SettingsPanels");
        var settings = holder.GameObject.AddComponent<MoreButtonSetting>();
        var language = holder.GameObject.AddComponent<MoreLanguage>();

        // The panels are laid out open, under the bar; each component moves its panel off screen on its first frame.
        BuildSettingsPanel(holder, settings, device);
        BuildLanguagePanel(holder, language);

        float size = MainScreenSlots.BarButtonHeight;
        var gear = BarButton(slots, "SettingsButton", SettingsIcons.Gear, new Vector2(size * 0.6f, size * 0.6f), () => settings.moreButtonsSetting(true));
        var arrow = Icon(gear, "UpDownArrow", new Vector2(1f, 0f), new Vector2(-4f, 4f), new Vector2(22f, 22f), SettingsIcons.ArrowUp);
        arrow.Color = HudStyle.Accent;
        settings.upDownArrow = arrow;
        settings.upTexture = SettingsIcons.ArrowUp;
        settings.downTexture = SettingsIcons.ArrowDown;

        var flagButton = BarButton(slots, "LanguageButton", LanguageFlags.All[0], new Vector2(size * 0.75f, size * 0.5f), () => language.moreLanguage_Buttons_Sett(true));
        language.mainLanguage_Screen_RawImage = flagButton.Transform.Find("Picture")!.GameObject.GetComponent<Image>();
        language.mainLanguage_Screen = LanguageFlags.All;
    }

    private static void BuildSettingsPanel(RectTransform root, MoreButtonSetting settings, DeviceSettings device)
    {
        var panel = Panel(root, "SettingsPanel", 4);
        settings.moreButtons = panel;
        settings.OnSoundTexture = SettingsIcons.SoundOn;
        settings.OffSoundTexture = SettingsIcons.SoundOff;
        settings.OnMusicTexture = SettingsIcons.MusicOn;
        settings.OffMusicTexture = SettingsIcons.MusicOff;
        settings.SoundONOFF = Row(panel, "SoundButton", 0, "Sound", SettingsIcons.SoundOn, new Vector2(44f, 44f), () => settings.OnSoundButtonClick(true));
        settings.soundStateText = StateLabel(settings.SoundONOFF);
        settings.MusicONOFF = Row(panel, "MusicButton", 1, "Music", SettingsIcons.MusicOn, new Vector2(44f, 44f), () => settings.OnMusicButtonClick(true));
        settings.musicStateText = StateLabel(settings.MusicONOFF);
        var rate = Row(panel, "RateUsButton", 2, "Rate us", SettingsIcons.Star, new Vector2(40f, 40f), null);
        rate.Color = HudStyle.Gold;
        rate.Transform.Parent!.GameObject.AddComponent<RateUs_Invoke>().rateus_url = device.RateUsAddress;
        var more = Row(panel, "MoreAppsButton", 3, "More games", SettingsIcons.Tiles, new Vector2(36f, 36f), null);
        more.Color = HudStyle.Accent;
        more.Transform.Parent!.GameObject.AddComponent<MoreApps_Invoke>().moreApps_url = device.MoreAppsAddress;
    }

    private static void BuildLanguagePanel(RectTransform root, MoreLanguage language)
    {
        var names = LanguageFlags.Names;
        var panel = Panel(root, "LanguagePanel", names.Length);
        language.moreLanguageButtons = panel;
        language.languageRows = new Image?[names.Length];
        language.rowColor = HudStyle.PanelLight;
        language.chosenRowColor = HudStyle.Accent.WithAlpha(0.55f);
        for (int i = 0; i < names.Length; i++)
        {
            int number = i + 1;
            var flag = Row(panel, "Language" + number, i, names[i], LanguageFlags.All[i], new Vector2(54f, 36f), () => language.selectLanguage_No(number));
            language.languageRows[i] = flag.Transform.Parent!.GameObject.GetComponent<Image>();
        }
    }

    private static RectTransform Panel(RectTransform root, string name, int rows)
    {
        float height = rows * RowHeight + (rows - 1) * 8f + 24f;
        var panel = Hud.Panel(root, name, TopRight, new Vector2(-Margin, -(Margin + MainScreenSlots.BarButtonHeight + 12f)), new Vector2(PanelWidth, height), MenuStyle.Card, 22f);
        // Solid, so the title under it does not show through, and it keeps clicks from reaching what is under it.
        panel.Color = panel.Color.WithAlpha(1f);
        panel.RaycastTarget = true;
        return panel.RectTransform;
    }

    /// <summary>A full-width row: a picture on the left and a label; returns the picture.</summary>
    private static Image Row(RectTransform panel, string name, int index, string label, Texture picture, Vector2 pictureSize, Action? onClick)
    {
        var button = UIFactory.CreateButton(panel, name, "", HudStyle.PanelLight, HudStyle.Text);
        var rect = RectTransform.Require(button.GameObject);
        rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -12f - index * (RowHeight + 8f)), new Vector2(PanelWidth - 24f, RowHeight));
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }
        var image = Icon(rect, "Picture", Left, new Vector2(14f + (56f - pictureSize.X) / 2f, 0f), pictureSize, picture);
        Hud.Label(rect, "Text", label, 28, HudStyle.Text, Left, new Vector2(86f, 0f), new Vector2(PanelWidth - 120f, RowHeight - 8f), TextAnchor.MiddleLeft, bold: false, shadow: false);
        return image;
    }

    /// <summary>A square button of the bar showing a picture (its child "Picture"); returns the button's element.</summary>
    private static RectTransform BarButton(MainScreenSlots slots, string name, Texture picture, Vector2 pictureSize, Action onClick)
    {
        var button = slots.AddTopRightButton(name, "", onClick, MainScreenSlots.BarButtonHeight);
        var rect = RectTransform.Require(button.GameObject);
        Icon(rect, "Picture", Centre, Vector2.Zero, pictureSize, picture);
        return rect;
    }

    /// <summary>"On" or "Off" at the right end of a switch's row.</summary>
    private static Text StateLabel(Image picture)
    {
        var row = picture.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        return Hud.Label(row, "State", "", 24, HudStyle.TextSoft, new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(70f, RowHeight - 8f), TextAnchor.MiddleRight, bold: true, shadow: false);
    }

    private static Image Icon(RectTransform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Texture picture)
    {
        var image = UIFactory.CreateImage(parent, name, Color.White);
        image.RectTransform.Place(anchor, offset, size);
        image.Texture = picture;
        image.RaycastTarget = false;
        return image;
    }
}
