using Cornerdrift.Engine.Audio;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Services;

/// <summary>
/// The one place that plays audio: the music loop of the theme step, one-shot effects, and the drift loop.
/// It lives on an object kept across scene loads; a second copy met later stays inert.
/// </summary>
public sealed class SoundManager : Component
{
    private const float RizerStartVolume = 0.35f;

    public static SoundManager? instance;

    public AudioSource? musicAudio;
    public AudioSource? soundFx;
    public AudioSource? rizerFx;

    /// <summary>Music, one loop per theme step.</summary>
    public AudioClip[] gameLoopArray = [];

    public AudioClip? SOUND_BUTTON_PRESS;
    public AudioClip? SOUND_CHALLENGE_COMPLETE;
    public AudioClip? SOUND_CHALLENGE_FAIL;
    public AudioClip? SOUND_PERFECT_RIZER;
    public AudioClip? SOUND_CONTAINER_HIT;
    public AudioClip? SOUND_BARREL_HIT;
    public AudioClip? SOUND_BARRICATE_HIT;
    public AudioClip? SOUND_CONE_HIT;
    public AudioClip? SOUND_HIGHESTSCORE_STAMP;
    public AudioClip? SOUND_POWERCUBE_COLLECTED;
    public AudioClip? SOUND_POWERCUBE_HIT;
    public AudioClip? SOUND_SCORETEXT_MOVEUP;
    public AudioClip? SOUND_THEME_INCREMENT;
    public AudioClip? SOUND_UPGRADE_STAGE;
    public AudioClip? SOUND_KEY_PRESSED;
    public AudioClip? SOUND_PLAYER_FALL_IN_WATER;
    public AudioClip? SOUND_UPGRADE_STAMP_EFFECT;
    public AudioClip? SOUND_UPGRADE_BAR;
    public AudioClip? SOUND_POP_UP_TEXT;
    public AudioClip? Sound_CONE_FALL_IN_WATER;
    public AudioClip? SOUND_DROPPING_LANE;
    public AudioClip? SOUND_RIZER_START;
    public AudioClip? SOUND_RIZER_RELEASE;
    public AudioClip? SOUND_RIZER_CONTINUE;
    public AudioClip? SOUND_NOTIFICATION;
    public AudioClip? SOUND_HIGHSCORE;

    /// <summary>Whether the open scene is a game scene (help pages included), worked out at every scene load.</summary>
    public bool isGamePlayScene;

    public bool isSoundOn = true;
    public bool isMusicOn = true;

    private readonly Action<string, LoadSceneMode> sceneLoaded;

    public SoundManager() => sceneLoaded = (_, _) => init_SoundManager();

    public static float MusicStereoPan
    {
        set
        {
            if (instance?.musicAudio is { } music)
            {
                music.StereoPan = value;
            }
        }
    }

    public static float MusicVolume
    {
        set
        {
            if (instance?.musicAudio is { } music)
            {
                music.Volume = value;
            }
        }
    }

    public static float SoundVolume
    {
        set
        {
            if (instance?.soundFx is { } effects)
            {
                effects.Volume = value;
            }
        }
    }

    public static float RizerFXVolume
    {
        set
        {
            if (instance?.rizerFx is { } rizer)
            {
                rizer.Volume = value;
            }
        }
    }

    /// <summary>Plays a clip once over whatever the effects source is playing; without a sound manager, a silent source.</summary>
    public static AudioSource PlaySfx(AudioClip? clip)
    {
        if (instance?.soundFx is not { } effects)
        {
            LogMissing();
            return new AudioSource();
        }
        effects.PlayOneShot(clip);
        return effects;
    }

    public static void PlayButtonSound()
    {
        if (instance is not null)
        {
            PlaySfx(instance.SOUND_BUTTON_PRESS);
        }
    }

    /// <summary>Puts a loop on the music source, unless a clip of that name is already playing there.</summary>
    public static void PlayMusic(AudioClip? clip)
    {
        if (instance?.musicAudio is not { } music)
        {
            LogMissing();
            return;
        }
        if (music.Clip is { } current && music.IsPlaying && current.Name == clip?.Name)
        {
            return;
        }
        PlayLoop(clip, music);
    }

    /// <summary>The music of a theme step. Steps past the last loop keep the last loop rather than fail.</summary>
    public static void PlayMusicSpeedX(int SpeedX)
    {
        if (instance is null)
        {
            LogMissing();
            return;
        }
        var loops = instance.gameLoopArray;
        if (loops.Length == 0)
        {
            return;
        }
        PlayMusic(loops[Math.Clamp(SpeedX, 0, loops.Length - 1)]);
    }

    public static void pauseMusic() => instance?.musicAudio?.Pause();

    public static void resumeMusic() => instance?.musicAudio?.Play();

    /// <summary>Puts the drift loop on the drift source, restarting it even when that clip is already playing.</summary>
    public static void PlayRizer(AudioClip? clip)
    {
        if (instance?.rizerFx is not { } rizer)
        {
            LogMissing();
            return;
        }
        PlayLoop(clip, rizer);
    }

    public static void stopRizer() => instance?.rizerFx?.Pause();

    /// <summary>
    /// Swaps the clip and plays it from sample n, n being the old position in whole seconds: in effect the new clip
    /// starts a few samples past its beginning.
    /// </summary>
    public static void PlayLoop(AudioClip? clip, AudioSource source)
    {
        int wholeSeconds = (int)source.Time;
        source.Clip = clip;
        source.TimeSamples = wholeSeconds;
        source.Play();
    }

    /// <summary>
    /// Applies the player's switches to the volumes, then plays the loop of the current theme step in a game scene or
    /// pauses the music on the menus. The volumes come first so music that is switched off never sounds, whichever scene
    /// a launch opens on.
    /// </summary>
    public void init_SoundManager()
    {
        string scene = World.Scenes.ActiveScene;
        isGamePlayScene = scene != ConstantVariables.LevelScene_Name
            && scene != ConstantVariables.MainScene_Name
            && scene != ConstantVariables.PlayerSelectionScene_Name;
        if (musicAudio is null)
        {
            return;
        }
        SoundSwitches.ApplyAll();
        if (isGamePlayScene)
        {
            PlayMusicSpeedX(ThemeManager.currentTheme);
        }
        else
        {
            pauseMusic();
        }
    }

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false })
        {
            return;
        }
        instance = this;
        musicAudio = GameObject.AddComponent<AudioSource>();
        musicAudio.Loop = true;
        soundFx = GameObject.AddComponent<AudioSource>();
        rizerFx = GameObject.AddComponent<AudioSource>();
        rizerFx.Volume = RizerStartVolume;
        rizerFx.Loop = true;
        isSoundOn = SoundSwitches.StoredSoundOn(World.Store);
        isMusicOn = SoundSwitches.StoredMusicOn(World.Store);
        // The drift loop's starting volume would otherwise hold until a settings panel first opens.
        SoundSwitches.ApplyAll();
    }

    protected override void OnEnable() => World.Scenes.SceneLoaded += sceneLoaded;

    protected override void OnDisable() => World.Scenes.SceneLoaded -= sceneLoaded;

    protected override void Start() => init_SoundManager();

    protected override void OnDestroy()
    {
        // Only the live manager holds the player's settings; an inert copy would overwrite them with its defaults.
        if (instance != this)
        {
            return;
        }
        SoundSwitches.StoreSound(this);
        SoundSwitches.StoreMusic(this);
        instance = null;
    }

    private static void LogMissing() => GameLog.Write("No SoundManager found");
}
