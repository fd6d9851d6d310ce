using Cornerdrift.Engine.Audio;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Services;

/// <summary>The one place that plays audio: music, one-shot effects and the drift loop.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

    public AudioClip? SOUND_RIZER_RELEASE;
    public AudioClip? SOUND_RIZER_CONTINUE;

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

    private static void LogMissing() => GameLog.Write("No SoundManager found");
}
