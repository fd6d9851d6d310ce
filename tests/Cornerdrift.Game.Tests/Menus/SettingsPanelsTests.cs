/*
 * Tests the main screen's two sliding panels, settings and language, and the pictures that show
 * the sound, music and language choices. The constructor starts a session and keeps the two panel
 * components; many tests call their methods directly and run enough frames for a slide to end
 * before comparing positions. Those components belong to the scene loaded at that moment, so a
 * test that loads MainScreen again looks up new ones. The flags for an open panel are static and
 * outlast a reload. Tests of real presses build a second session with a list of buttons to click.
 */
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Menus;

public sealed class SettingsPanelsTests : IDisposable
{
    private readonly GameSession session = new(new RunOptions { Headless = true });
    private readonly MoreButtonSetting settings;
    private readonly MoreLanguage language;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own session. A
    /// frame runs first so that the start scene's components are there to be found.
    /// </summary>
    public SettingsPanelsTests()
    {
        session.Frames(1);
        settings = session.World.FindObjectOfType<MoreButtonSetting>()!;
        language = session.World.FindObjectOfType<MoreLanguage>()!;
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Read anew on each use, so a test sees where the panel stands after the frames it has just
    /// run.
    /// </summary>
    private Vector3 SettingsAt => settings.moreButtons!.Transform.LocalPosition;
    private Vector3 LanguageAt => language.moreLanguageButtons!.Transform.LocalPosition;

    [Fact]
    public void Both_panels_start_closed_far_off_the_left_edge()
    {
        float width = settings.moreButtons!.Rect.Width;
        // Despite their names, moreButtonsActualPos is the open place and moreButtonsTargetPos the
        // closed one. Closed lies two and a half window widths plus the panel's own width to the
        // left: 2.5 times 1280 is 3200, so a panel 400 wide rests at x = -3600.
        Assert.Equal(new Vector3(-1280f * 2.5f - width, settings.moreButtonsActualPos.Y, settings.moreButtonsActualPos.Z), settings.moreButtonsTargetPos);
        Assert.Equal(settings.moreButtonsTargetPos, SettingsAt);
        Assert.Equal(language.moreButtonsTargetPosL, LanguageAt);
        Assert.True(language.moreButtonsTargetPosL.X < -3200f);
        Assert.False(MoreButtonSetting.is_MoreButtons || MoreLanguage.is_Language);
        Assert.Same(settings.upTexture, settings.upDownArrow!.Texture);
        // A fresh install: sound on, music off.
        Assert.Same(settings.OnSoundTexture, settings.SoundONOFF!.Texture);
        Assert.Same(settings.OffMusicTexture, settings.MusicONOFF!.Texture);
    }

    [Fact]
    public void Opening_slides_the_settings_panel_in_over_a_tenth_of_a_second_and_the_same_button_closes_it()
    {
        settings.moreButtonsSetting(true);
        // Three frames leave the panel at least one unit from either end. Four more make seven,
        // past the six that a tenth of a second takes at 60 frames a second, so it must then stand
        // exactly at its open place.
        session.Frames(3);
        float halfway = SettingsAt.X;
        session.Frames(4);

        Assert.InRange(halfway, settings.moreButtonsTargetPos.X + 1f, settings.moreButtonsActualPos.X - 1f);
        Assert.Equal(settings.moreButtonsActualPos, SettingsAt);
        Assert.Same(settings.downTexture, settings.upDownArrow!.Texture);

        // The argument is true again, yet the panel closes: the press flips the state, and the
        // argument does not choose it.
        settings.moreButtonsSetting(true);
        session.Frames(8);
        Assert.Equal(settings.moreButtonsTargetPos, SettingsAt);
        Assert.Same(settings.upTexture, settings.upDownArrow.Texture);
        // Each press logs the new state, so opening and then closing leaves True followed by
        // False.
        Assert.Equal(["True", "False"], session.World.Log.Lines.Select(l => l.Text).Where(t => t is "True" or "False").ToArray());
    }

    [Fact]
    public void At_most_one_panel_is_open_opening_either_closes_the_other()
    {
        settings.moreButtonsSetting(true);
        session.Frames(8);

        language.moreLanguage_Buttons_Sett(true);
        session.Frames(8);
        Assert.Equal(language.moreButtonsActualPosL, LanguageAt);
        // The other panel must give way completely: its position, its arrow picture and its static
        // flag all return to closed.
        Assert.Equal(settings.moreButtonsTargetPos, SettingsAt);
        Assert.Same(settings.upTexture, settings.upDownArrow!.Texture);
        Assert.False(MoreButtonSetting.is_MoreButtons);

        settings.moreButtonsSetting(true);
        session.Frames(8);
        Assert.Equal(settings.moreButtonsActualPos, SettingsAt);
        Assert.Equal(language.moreButtonsTargetPosL, LanguageAt);
        Assert.False(MoreLanguage.is_Language);
        // The line is logged when the language panel is opened, not when the settings button
        // closes it, so two switches leave one entry.
        Assert.Equal(1, session.World.Log.Count("Language AAAAAAA"));
    }

    [Fact]
    public void Choosing_the_third_language_shows_and_stores_it_and_the_panel_stays_open()
    {
        language.moreLanguage_Buttons_Sett(true);
        session.Frames(8);

        language.selectLanguage_No(3);
        session.Frames(8);

        // Buttons count from 1 and the stored index from 0, so language 3 is stored as 2.
        Assert.Equal(2, session.World.Store.GetInt("languageFlag_No", -1));
        Assert.Contains("\"language\":2", session.SummaryJson());
        Assert.Same(language.mainLanguage_Screen[2], language.mainLanguage_Screen_RawImage!.Texture);
        Assert.Equal(language.moreButtonsActualPosL, LanguageAt);
    }

    /// <summary>
    /// Number 0 would be index -1 and 7 would be index 6, neither of which has a flag.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_language_number_without_a_flag_is_logged_and_changes_nothing(int number)
    {
        // Language 2 is chosen first, so the value that must survive is 1, distinct from both the
        // first language and the -1 read when nothing is stored.
        language.selectLanguage_No(2);
        language.selectLanguage_No(number);

        Assert.Equal(1, session.World.Store.GetInt("languageFlag_No", -1));
        Assert.Same(language.mainLanguage_Screen[1], language.mainLanguage_Screen_RawImage!.Texture);
        Assert.True(session.World.Log.Contains("No language " + number));
    }

    /// <summary>
    /// A stored index out of range falls back to the first flag and is not clamped to the nearest:
    /// 6 shows flag 0, not the last one.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(6, 0)]
    [InlineData(-3, 0)]
    public void The_stored_language_is_shown_on_the_next_visit_and_one_without_a_flag_shows_the_first(int stored, int shown)
    {
        session.World.Store.SetInt("languageFlag_No", stored);
        session.World.Scenes.LoadScene("MainScreen");
        session.Frames(2);

        var again = session.World.FindObjectOfType<MoreLanguage>()!;
        Assert.Same(again.mainLanguage_Screen[shown], again.mainLanguage_Screen_RawImage!.Texture);
    }

    [Fact]
    public void A_panel_left_open_on_an_earlier_visit_opens_with_the_first_press_on_the_next()
    {
        settings.moreButtonsSetting(true);
        session.Frames(8);
        session.World.Scenes.LoadScene("MainScreen");
        session.Frames(2);
        var again = session.World.FindObjectOfType<MoreButtonSetting>()!;

        // The new panel starts closed while the static flag was left open by the last visit.
        // Unless the flag is reset on loading, this press would count as closing.
        again.moreButtonsSetting(true);
        session.Frames(8);

        Assert.Equal(again.moreButtonsActualPos, again.moreButtons!.Transform.LocalPosition);
    }

    [Fact]
    public void A_player_opens_the_panel_and_switches_music_on_with_the_pointer()
    {
        // The names are pressed in order: the first opens the panel, and the second flips music,
        // which is off on a fresh install.
        using var clicked = new GameSession(new RunOptions { Headless = true, Clicks = ["SettingsButton", "MusicButton"] });
        clicked.Frames(90);

        Assert.True(SoundManager.instance!.isMusicOn);
        var panel = clicked.World.FindObjectOfType<MoreButtonSetting>()!;
        Assert.Same(panel.OnMusicTexture, panel.MusicONOFF!.Texture);
        Assert.True(MoreButtonSetting.is_MoreButtons);
    }

    [Fact]
    public void The_link_buttons_open_their_addresses_each_time_they_are_pressed()
    {
        // RateUsButton is listed twice to show that a repeated press opens the address again: two
        // opens there and one for MoreAppsButton make three.
        using var clicked = new GameSession(new RunOptions { Headless = true, Clicks = ["SettingsButton", "RateUsButton", "RateUsButton", "MoreAppsButton"] });
        clicked.Frames(200);

        // The cast holds because a headless session uses an opener that logs addresses, which is
        // what the counts below rely on.
        var opener = (LoggedUrlOpener)clicked.World.Services.Get<IUrlOpener>()!;
        Assert.Equal(3, opener.OpenCount);
        Assert.Equal(2, clicked.World.Log.Count("Open URL " + DeviceSettings.Default.RateUsAddress));
        Assert.Equal(1, clicked.World.Log.Count("Open URL " + DeviceSettings.Default.MoreAppsAddress));
    }

    [Fact]
    public void The_panel_pictures_follow_the_keyboard_switches()
    {
        // The N key switches the sound without going through the panel, so the picture has to pick
        // up the change by itself within the next frame.
        session.Step(Sessions.Frame, new Engine.Input.InputSample(false, Vector2.Zero, LettersPressed: Engine.Input.InputSample.Letter('N')));
        session.Frames(1);

        Assert.Same(settings.OffSoundTexture, settings.SoundONOFF!.Texture);
    }
}
