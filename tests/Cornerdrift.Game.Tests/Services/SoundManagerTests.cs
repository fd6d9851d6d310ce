/*
 * Covers the static sound operations and the SoundManager instance behind them: its three audio
 * sources, stored settings, music per scene and clip switching. The tests use a bare world with
 * silent or constant clips made in code, registered scene names with no content, and fixed steps
 * of a sixtieth of a second, so playback positions can be worked out by hand. The instance, the
 * current theme and the log are static, so they are reset around each test and the class shares a
 * collection with other users of static state.
 */
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Scenes;
using Cornerdrift.Game.Content.Audio;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Services;

[Collection(StaticStateCollection.Name)]
public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// A low sample rate for easy sums: one sample is a millisecond, so 5 samples and 5 seconds
    /// cannot be mixed up.
    /// </summary>
    private const int Rate = 1000;
    private const string Missing = "No SoundManager found";
    private readonly World world = new();
    /// <summary>
    /// The names count, because the manager compares music by name. Twenty seconds outlasts the
    /// longest run here, so a loop never wraps.
    /// </summary>
    private readonly AudioClip[] loops = [Silence("loop0", 20), Silence("loop1", 20), Silence("loop2", 20)];

    public SoundManagerTests()
    {
        // Clears what an earlier test may have left, then sends the static log to this world,
        // where the tests look for messages.
        SoundManager.instance = null;
        ThemeManager.currentTheme = 0;
        GameLog.Current = world.Log;
        // The scenes have empty builders: the manager reacts to their names, so no content is
        // needed.
        foreach (var scene in (string[])["MainScreen", "Levels", "PlayerSelection", "Help_1", "Rizer_Endless_2", "Rizer_Mission_3", "Gameplay_Essentials"])
        {
            world.Scenes.Register(scene, _ => { });
        }
    }

    public void Dispose()
    {
        SoundManager.instance = null;
        ThemeManager.currentTheme = 0;
        GameLog.Current = null;
    }

    [Fact]
    public void Without_a_sound_manager_the_operations_log_and_stay_silent()
    {
        var returned = SoundManager.PlaySfx(Silence("hit", 1));
        SoundManager.PlayMusic(loops[0]);
        SoundManager.PlayRizer(Silence("drift", 1));
        SoundManager.PlayMusicSpeedX(0);
        SoundManager.PlayButtonSound();
        SoundManager.pauseMusic();
        SoundManager.resumeMusic();
        SoundManager.stopRizer();
        SoundManager.MusicVolume = 0.5f;

        // Nine operations give exactly four messages, so the count changes if one of them starts
        // or stops logging.
        Assert.Equal(4, world.Log.Count(Missing));
        // PlaySfx hands back a usable source even without a manager, so callers can read it
        // without a null check.
        Assert.False(returned.IsPlaying);
        Assert.Equal(0, world.Audio.PlayLog.Total);
    }

    /// <summary>
    /// Stored 0 means on and 1 means off. With nothing stored, effects are on and music is off.
    /// Full volumes are 1 for effects, 0.15 for the drift loop and 0.99 for music.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1f, 0.15f, 0f)]
    [InlineData(0, 0, 1f, 0.15f, 0.99f)]
    [InlineData(1, 1, 0f, 0f, 0f)]
    public void Becoming_the_instance_makes_the_three_sources_at_the_stored_volumes(int? storedSound, int? storedMusic, float effects, float drift, float music)
    {
        if (storedSound is { } sound)
        {
            world.Store.SetInt("isSoundEnabled", sound);
        }
        if (storedMusic is { } stored)
        {
            world.Store.SetInt("isMusicEnabled", stored);
        }

        var manager = Create();

        Assert.Same(manager, SoundManager.instance);
        Assert.True(manager.musicAudio!.Loop);
        Assert.False(manager.soundFx!.Loop);
        Assert.True(manager.rizerFx!.Loop);
        // Applied at once: the drift loop's starting 0.35 must never sound, nor music that is switched off.
        Assert.Equal((effects, drift, music), (manager.soundFx.Volume, manager.rizerFx.Volume, manager.musicAudio.Volume));
        Assert.Equal(3, manager.GameObject.Components.OfType<AudioSource>().Count());
    }

    /// <summary>
    /// The stored number is the opposite of the setting. A missing key is not the same for both:
    /// sound counts as on, music as off. The last row shows that the two are read independently.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData(0, 0, true, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(1, 0, false, true)]
    public void Settings_are_read_inverted_from_the_store(int? storedSound, int? storedMusic, bool soundOn, bool musicOn)
    {
        if (storedSound is { } sound)
        {
            world.Store.SetInt("isSoundEnabled", sound);
        }
        if (storedMusic is { } music)
        {
            world.Store.SetInt("isMusicEnabled", music);
        }

        var manager = Create();

        Assert.Equal(soundOn, manager.isSoundOn);
        Assert.Equal(musicOn, manager.isMusicOn);
    }

    [Theory]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, true, 1, 0)]
    public void Settings_are_written_inverted_when_the_manager_is_destroyed(bool soundOn, bool musicOn, int storedSound, int storedMusic)
    {
        var manager = Create();
        manager.isSoundOn = soundOn;
        manager.isMusicOn = musicOn;

        world.Destroy(manager.GameObject);
        // Destruction takes effect during a step, and the settings are written then.
        Step(1);

        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(storedSound, world.Store.GetInt("isSoundEnabled", -1));
        Assert.Equal(storedMusic, world.Store.GetInt("isMusicEnabled", -1));
        Assert.Null(SoundManager.instance);
    }

    [Fact]
    public void A_second_manager_stays_inert_and_leaves_the_stored_settings_alone()
    {
        world.Store.SetInt("isMusicEnabled", 1);
        var first = Create();
        var second = world.CreateObject("Another").AddComponent<SoundManager>();
        Step(1);

        Assert.Same(first, SoundManager.instance);
        // The second manager makes no sources, because it never becomes the instance.
        Assert.Null(second.musicAudio);
        // Destroying it must not write settings as the real manager does, nor replace the stored
        // 1.
        world.Destroy(second.GameObject);
        Step(1);

        Assert.Equal(1, world.Store.GetInt("isMusicEnabled", -1));
    }

    [Theory]
    [InlineData("MainScreen", false)]
    [InlineData("Levels", false)]
    [InlineData("PlayerSelection", false)]
    [InlineData("Help_1", true)]
    [InlineData("Rizer_Endless_2", true)]
    [InlineData("Rizer_Mission_3", true)]
    public void Game_scenes_play_the_theme_loop_and_menus_pause_it(string scene, bool gameScene)
    {
        var manager = Create();
        // Set before the load, since the loop is chosen when a game scene opens.
        ThemeManager.currentTheme = 2;
        world.Scenes.LoadImmediately("Rizer_Endless_2");
        Step(30);

        world.Scenes.LoadImmediately(scene);
        Step(1);

        Assert.Equal(gameScene, manager.isGamePlayScene);
        // Menus pause rather than stop, so the clip stays in place for the way back.
        Assert.Same(loops[2], manager.musicAudio!.Clip);
        Assert.Equal(gameScene, manager.musicAudio.IsPlaying);
        Assert.Equal(!gameScene, manager.musicAudio.IsPaused);
    }

    [Fact]
    public void The_first_frame_sets_up_the_open_scene()
    {
        // The scene opens before the manager exists, so the manager cannot react to the load; its
        // first frame has to catch up.
        world.Scenes.LoadImmediately("Help_1");
        var manager = Create();
        Assert.Null(manager.musicAudio!.Clip);

        Step(1);

        Assert.True(manager.isGamePlayScene);
        Assert.Same(loops[0], manager.musicAudio.Clip);
        Assert.True(manager.musicAudio.IsPlaying);
    }

    [Fact]
    public void Asking_for_the_music_already_playing_leaves_it_running()
    {
        var manager = Create();
        world.Scenes.LoadImmediately("Rizer_Endless_2");
        Step(210);
        float before = manager.musicAudio!.Time;

        // A different clip object with the same name counts as the music already playing. The
        // additive load that follows must not restart it either.
        SoundManager.PlayMusic(Silence("loop0", 20));
        world.Scenes.LoadImmediately("Gameplay_Essentials", LoadSceneMode.Additive);

        Assert.Same(loops[0], manager.musicAudio.Clip);
        // 210 frames at 60 a second are 3.5 s.
        Assert.Equal(3.5f, before, 2);
        Assert.Equal(before, manager.musicAudio.Time);
    }

    [Fact]
    public void Raising_the_theme_switches_to_its_loop_from_the_start()
    {
        var manager = Create();
        world.Scenes.LoadImmediately("Rizer_Endless_2");
        Step(330);

        SoundManager.PlayMusicSpeedX(1);

        Assert.Same(loops[1], manager.musicAudio!.Clip);
        Assert.True(manager.musicAudio.IsPlaying);
        // 330 frames are 5.5 s; the 5 whole seconds become sample 5, only 5 ms into the new loop.
        Assert.Equal(5, manager.musicAudio.TimeSamples);
        Assert.True(world.Audio.PlayLog.Contains(AudioEventKind.Play, "loop1", manager.musicAudio));
    }

    [Fact]
    public void Music_that_is_paused_is_started_again_even_with_the_same_name()
    {
        var manager = Create();
        world.Scenes.LoadImmediately("Rizer_Endless_2");
        Step(120);
        SoundManager.pauseMusic();
        Step(60);
        // The position stays at 2 s from the 120 frames played; the 60 paused frames add nothing.
        Assert.Equal(2f, manager.musicAudio!.Time, 2);

        // The same-name shortcut holds only while the music is playing. Once paused, the loop is
        // started again, at sample 2 for its 2 whole seconds.
        SoundManager.PlayMusicSpeedX(0);

        Assert.True(manager.musicAudio.IsPlaying);
        Assert.Equal(2, manager.musicAudio.TimeSamples);
    }

    [Fact]
    public void Pause_and_resume_keep_the_music_position()
    {
        var manager = Create();
        world.Scenes.LoadImmediately("Rizer_Endless_2");
        Step(90);
        SoundManager.pauseMusic();
        Step(90);
        SoundManager.resumeMusic();
        Step(30);

        // 90 frames before the pause and 30 after it make 2 s; the 90 in between do not count.
        Assert.Equal(2f, manager.musicAudio!.Time, 2);
        Assert.True(manager.musicAudio.IsPlaying);
    }

    /// <summary>
    /// The old time is cut down, not rounded: 2.99 s gives sample 2, and 7.5 s gives sample 7.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(2.99f, 2)]
    [InlineData(7.5f, 7)]
    public void PlayLoop_starts_the_new_clip_at_the_old_whole_seconds_counted_as_samples(float oldTime, int expectedSample)
    {
        var manager = Create();
        var source = manager.rizerFx!;
        source.Clip = Silence("old", 10);
        // Set after the clip, which at 10 s is long enough to hold the times used here.
        source.Time = oldTime;
        var next = Silence("new", 10);

        SoundManager.PlayLoop(next, source);

        Assert.Same(next, source.Clip);
        Assert.Equal(expectedSample, source.TimeSamples);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_drift_loop_restarts_even_when_it_is_already_playing_and_stopping_pauses_it()
    {
        var manager = Create();
        var drift = Silence("drift", 10);
        SoundManager.PlayRizer(drift);
        Step(150);

        SoundManager.PlayRizer(drift);
        // Unlike music, the drift loop restarts while playing: 150 frames are 2.5 s, so it begins
        // again at sample 2.
        Assert.Equal(2, manager.rizerFx!.TimeSamples);

        Step(60);
        SoundManager.stopRizer();
        Step(60);
        Assert.False(manager.rizerFx.IsPlaying);
        // From sample 2, 60 frames lead to 1.002 s, and the position holds there while paused.
        Assert.Equal(1f, manager.rizerFx.Time, 2);
    }

    [Fact]
    public void Two_effects_in_the_same_frame_both_sound()
    {
        Create();
        var a = Constant("a", 0.25f, 50);
        var b = Constant("b", 0.5f, 50);

        var returned = SoundManager.PlaySfx(a);
        SoundManager.PlaySfx(b);
        var mix = new float[8];
        // Mixed at the clips' own rate, so no resampling changes the values. The two effects add
        // up, 0.25 + 0.5 = 0.75; had the second replaced the first, the result would be 0.5.
        world.Audio.Mix(mix, Rate);

        Assert.Same(SoundManager.instance!.soundFx, returned);
        Assert.Equal(0.75f, mix[0], 5);
        Assert.Equal(0.75f, mix[1], 5);
    }

    [Fact]
    public void The_button_sound_goes_through_the_effects_source()
    {
        var manager = Create();
        manager.SOUND_BUTTON_PRESS = Constant("click", 0.5f, 10);

        SoundManager.PlayButtonSound();

        // The source is checked as well as the clip, so a click sent through the music or drift
        // source would fail.
        Assert.True(world.Audio.PlayLog.Contains(AudioEventKind.PlayOneShot, "click", manager.soundFx));
    }

    [Fact]
    public void The_volume_and_pan_properties_set_their_sources()
    {
        var manager = Create();

        // The three volumes differ, so a property wired to the wrong source would show.
        SoundManager.MusicStereoPan = -0.5f;
        SoundManager.MusicVolume = 0.99f;
        SoundManager.SoundVolume = 0f;
        SoundManager.RizerFXVolume = 0.15f;

        Assert.Equal(-0.5f, manager.musicAudio!.StereoPan);
        Assert.Equal(0.99f, manager.musicAudio.Volume);
        Assert.Equal(0f, manager.soundFx!.Volume);
        Assert.Equal(0.15f, manager.rizerFx!.Volume);
    }

    [Fact]
    public void A_theme_step_past_the_last_loop_keeps_the_last_loop()
    {
        var manager = Create();

        // There are three loops, so step 9 is held at the last index, 2.
        SoundManager.PlayMusicSpeedX(9);

        Assert.Same(loops[2], manager.musicAudio!.Clip);
    }

    [Fact]
    public void The_manager_made_for_the_game_survives_scene_loads_with_every_clip()
    {
        // Uses the game's own setup rather than the helper below, so the object's survival across
        // loads and its real clips are what is tested.
        var manager = SoundManagerObject.Create(world);
        world.Scenes.LoadImmediately("MainScreen");
        world.Scenes.LoadImmediately("Rizer_Endless_2");
        Step(2);

        Assert.Same(manager, SoundManager.instance);
        Assert.False(manager.IsDestroyed);
        Assert.Equal("GAME_LOOP_0", manager.musicAudio!.Clip?.Name);
        Assert.True(manager.musicAudio.IsPlaying);
    }

    private SoundManager Create()
    {
        var holder = world.CreateObject("SoundManager");
        // Without this the scene loads in the tests would destroy the manager along with the old
        // scene.
        holder.KeepAcrossSceneLoads = true;
        var manager = holder.AddComponent<SoundManager>();
        // The manager is already the instance once added, but it needs its loops before the first
        // frame or scene load asks for music.
        manager.gameLoopArray = loops;
        return manager;
    }

    /// <summary>
    /// At this fixed step, frames divided by 60 give seconds of playback.
    /// </summary>
    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
        }
    }

    /// <summary>
    /// The array starts at zero, which is silence; its length is the seconds times the rate, 20 s
    /// being 20000 samples.
    /// </summary>
    private static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(seconds * Rate)], Rate);

    /// <summary>
    /// A flat signal, so a mixed sample can be compared directly with the sum of the values put in.
    /// </summary>
    private static AudioClip Constant(string name, float value, int count)
    {
        var samples = new float[count];
        Array.Fill(samples, value);
        return new AudioClip(name, samples, Rate);
    }
}
