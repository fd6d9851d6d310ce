/*
 * Static entry points for music, effects and the drift loop, so callers need no reference to the
 * component. The play methods for one-shot effects and for the drift loop look at the shared
 * instance first, and when it is null they write one line to the game log and return instead of
 * throwing. The clips are public nullable fields, so a caller picks one from the instance and
 * passes it in, and null is an accepted argument.
 */
using Cornerdrift.Engine.Audio;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Services;

/// <summary>The one place that plays audio: music, one-shot effects and the drift loop.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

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

    /// <summary>
    /// A missing manager costs a log line per call and not an exception, so scenes and tests
    /// without sound still run.
    /// </summary>
    public static void PlaySfx(AudioClip? clip)
    {
        if (instance is null)
        {
            LogMissing();
        }
    }

    public static void PlayRizer(AudioClip? clip)
    {
        if (instance is null)
        {
            LogMissing();
        }
    }

    public static void stopRizer()
    {
    }

    public static void PlayMusicSpeedX(int SpeedX)
    {
    }

    public static void PlayButtonSound()
    {
    }

    public static void pauseMusic()
    {
    }

    public static void resumeMusic()
    {
    }

    /// <summary>
    /// One wording for both play methods, so the log reads the same whichever was called.
    /// </summary>
    private static void LogMissing() => GameLog.Write("No SoundManager found");
}
