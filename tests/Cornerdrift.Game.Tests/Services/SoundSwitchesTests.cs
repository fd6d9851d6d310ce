/*
 * Runs headless game sessions and checks how switching music and effects changes source volumes,
 * stored flags, the play log and the run summary. Sounds are read either from a text log or from
 * the world's PlayLog, where the Total taken before an action is the index of the first event that
 * action adds. SoundManager.instance is static, so each test reads it only after creating its
 * session. Sessions given the same temporary folder share their stored settings, which is how one
 * test imitates a second launch.
 */
using System.Text.Json;
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Input;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Services;

public sealed class SoundSwitchesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cornerdrift-sound-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so each test has its
    /// own folder. The sessions are closed by then, because their using scopes end inside the test
    /// method.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_fresh_install_plays_the_run_with_music_silent_and_effects_audible()
    {
        var soundLog = new StringWriter();
        JsonElement summary;
        using (var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Bot = BotKind.Perfect, Headless = true, MaxSeconds = 30, DataDirectory = folder }))
        {
            // Attached before the first step, so the log covers the run from its first frame.
            SoundLogRecorder.Attach(session.World, soundLog);
            while (!session.IsFinished)
            {
                session.Step(Sessions.Frame);
            }
            // Clone detaches the element from its JsonDocument, so it can still be read after the
            // session and the document have gone out of scope.
            summary = JsonDocument.Parse(session.SummaryJson()).RootElement.Clone();
        }

        // "frame kind clip source volume", one line per sound.
        var lines = soundLog.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')).ToList();
        // Splitting at spaces gives kind at index 1, source at 3 and volume at 4. This holds only
        // while clip names contain no space.
        var music = lines.Where(l => l[1] == "Play" && l[3] == "music").Select(l => l[4]).ToList();
        var effects = lines.Where(l => l[1] == "PlayOneShot" && l[3] == "effects").Select(l => l[4]).ToList();
        var drift = lines.Where(l => l[1] == "Play" && l[3] == "drift").Select(l => l[4]).ToList();
        Assert.NotEmpty(music);
        Assert.All(music, v => Assert.Equal("0", v));
        // Assert.All passes on an empty list, so a minimum count has to come before the volume
        // check.
        Assert.True(effects.Count >= 10, $"{effects.Count} effects");
        Assert.All(effects, v => Assert.Equal("1", v));
        Assert.NotEmpty(drift);
        Assert.All(drift, v => Assert.Equal("0.15", v));

        Assert.False(summary.GetProperty("musicOn").GetBoolean());
        Assert.True(summary.GetProperty("soundOn").GetBoolean());
        Assert.Equal(0, summary.GetProperty("musicVolume").GetDouble());
    }

    [Fact]
    public void Music_switched_on_in_the_settings_panel_is_heard_stored_and_kept_by_the_next_launch()
    {
        // The block closes this session before the next one opens the same folder, so the second
        // session can get the setting only from what was stored.
        using (var menu = new GameSession(new RunOptions { Headless = true, DataDirectory = folder }))
        {
            menu.Frames(2);
            var panel = menu.World.FindObjectOfType<MoreButtonSetting>()!;
            var manager = SoundManager.instance!;
            long before = menu.World.Audio.PlayLog.Total;

            panel.OnMusicButtonClick(true);

            Assert.True(manager.isMusicOn);
            Assert.Equal(0.99f, manager.musicAudio!.Volume);
            Assert.Same(panel.OnMusicTexture, panel.MusicONOFF!.Texture);
            // The stored flag is inverted: 0 means on and 1 means off. The default of -1 makes a
            // missing key fail the check.
            Assert.Equal(0, menu.World.Store.GetInt("isMusicEnabled", -1));
            // Switching on is confirmed by the button sound.
            Assert.True(menu.World.Audio.PlayLog.TryGet(before, out var press));
            Assert.Equal(manager.SOUND_BUTTON_PRESS!.Name, press.ClipName);
        }

        using var run = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Headless = true, DataDirectory = folder });
        run.Frames(30);
        var music = Volumes(run, SoundManager.instance!.musicAudio!, AudioEventKind.Play);
        Assert.NotEmpty(music);
        Assert.All(music, v => Assert.Equal(0.99f, v));
        var summary = JsonDocument.Parse(run.SummaryJson()).RootElement;
        Assert.True(summary.GetProperty("musicOn").GetBoolean());
        // Compared to three decimals because 0.99 has no exact float value; widened to double it
        // is about 0.99000001.
        Assert.Equal(0.99, summary.GetProperty("musicVolume").GetDouble(), 3);
    }

    [Fact]
    public void Sound_switched_off_mutes_effects_and_the_drift_loop_together_and_on_again_plays_the_button_sound()
    {
        using var menu = Sessions.Endless();
        menu.Frames(2);
        var manager = SoundManager.instance!;

        // ToggleSound returns the new state, so false here means the sound was on before the call.
        Assert.False(SoundSwitches.ToggleSound());
        Assert.Equal((0f, 0f), (manager.soundFx!.Volume, manager.rizerFx!.Volume));
        Assert.Equal(1, menu.World.Store.GetInt("isSoundEnabled", -1));

        long before = menu.World.Audio.PlayLog.Total;
        Assert.True(SoundSwitches.ToggleSound());
        // Each source gets its own level back, 1 for effects and 0.15 for the drift loop, rather
        // than one shared volume.
        Assert.Equal((1f, 0.15f), (manager.soundFx.Volume, manager.rizerFx.Volume));
        Assert.True(menu.World.Audio.PlayLog.TryGet(before, out var press));
        Assert.Equal((manager.SOUND_BUTTON_PRESS!.Name, 1f), (press.ClipName, press.Volume));
    }

    /// <summary>
    /// A run starts with music off and effects on. M flips the first and N the second, while B is
    /// the control that leaves both as they were.
    /// </summary>
    [Theory]
    [InlineData('M', true, true)]
    [InlineData('N', false, false)]
    [InlineData('B', false, true)]
    public void The_M_and_N_keys_switch_music_and_effects_in_a_run(char key, bool musicOn, bool soundOn)
    {
        using var session = Sessions.Endless();
        session.Frames(5);

        // The letter is passed for this single step; the frames after it carry none, so the switch
        // flips once.
        session.Step(Sessions.Frame, new InputSample(false, new Vector2(640f, 100f), LettersPressed: InputSample.Letter(key)));
        session.Frames(2);

        var manager = SoundManager.instance!;
        Assert.Equal((musicOn, soundOn), (manager.isMusicOn, manager.isSoundOn));
        Assert.Equal(musicOn ? 0.99f : 0f, manager.musicAudio!.Volume);
        Assert.Equal(soundOn ? 1f : 0f, manager.soundFx!.Volume);
        // The defaults match the starting state, music off (1) and effects on (0). A switch that
        // was never touched passes without a stored value, while a flipped one passes only if it
        // was written.
        Assert.Equal(musicOn ? 0 : 1, session.World.Store.GetInt("isMusicEnabled", 1));
        Assert.Equal(soundOn ? 0 : 1, session.World.Store.GetInt("isSoundEnabled", 0));
    }

    /// <summary>
    /// Picks events of one kind from one source object, compared by reference, and keeps their
    /// volumes in log order.
    /// </summary>
    private static List<float> Volumes(GameSession session, AudioSource source, AudioEventKind kind)
    {
        var volumes = new List<float>();
        foreach (var e in session.World.Audio.PlayLog)
        {
            if (e.Kind == kind && ReferenceEquals(e.Source, source))
            {
                volumes.Add(e.Volume);
            }
        }
        return volumes;
    }
}
