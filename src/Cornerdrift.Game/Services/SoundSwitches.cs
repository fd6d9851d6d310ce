using Cornerdrift.Engine.Storage;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Services;

/// <summary>
/// The player's two sound switches, effects (with the drift loop) and music: each turns into the volumes of the sound
/// manager's sources and is stored at once. The settings panel's rows and the M and N keys both come here.
/// </summary>
public static class SoundSwitches
{
    /// <summary>Sets every source's volume from the live manager's switches (the settings as loaded or toggled).</summary>
    public static void ApplyAll()
    {
        ApplySound();
        ApplyMusic();
    }

    public static void ApplySound()
    {
        if (SoundManager.instance is not { } manager)
        {
            return;
        }
        SoundManager.SoundVolume = manager.isSoundOn ? ConstantVariables.audioSoundFXVolume_Constant : 0f;
        SoundManager.RizerFXVolume = manager.isSoundOn ? ConstantVariables.audioRizerFXVolume_Constant : 0f;
    }

    public static void ApplyMusic()
    {
        if (SoundManager.instance is not { } manager)
        {
            return;
        }
        SoundManager.MusicVolume = manager.isMusicOn ? ConstantVariables.audioMusicVolume_Constant : 0f;
    }

    /// <summary>Flips the effects switch, applies and stores it; switching on is confirmed by the button sound.</summary>
    /// <returns>Whether effects are now on; false without a sound manager.</returns>
    public static bool ToggleSound()
    {
        if (SoundManager.instance is not { } manager)
        {
            GameLog.Write("No SoundManager found");
            return false;
        }
        manager.isSoundOn = !manager.isSoundOn;
        ApplySound();
        // After the volumes, so the confirmation sounds at the volume just set.
        if (manager.isSoundOn)
        {
            SoundManager.PlayButtonSound();
        }
        StoreSound(manager);
        return manager.isSoundOn;
    }

    /// <summary>Flips the music switch, applies and stores it; switching on plays the button sound on the effects source.</summary>
    /// <returns>Whether music is now on; false without a sound manager.</returns>
    public static bool ToggleMusic()
    {
        if (SoundManager.instance is not { } manager)
        {
            GameLog.Write("No SoundManager found");
            return false;
        }
        manager.isMusicOn = !manager.isMusicOn;
        ApplyMusic();
        if (manager.isMusicOn)
        {
            SoundManager.PlayButtonSound();
        }
        StoreMusic(manager);
        return manager.isMusicOn;
    }

    /// <summary>Stored inverted: 0 means on.</summary>
    public static void StoreSound(SoundManager manager) => manager.World.Store.SetInt(StoreKeys.IsSoundEnabled, manager.isSoundOn ? 0 : 1);

    public static void StoreMusic(SoundManager manager) => manager.World.Store.SetInt(StoreKeys.IsMusicEnabled, manager.isMusicOn ? 0 : 1);

    /// <summary>The effects switch as stored (absent: on).</summary>
    public static bool StoredSoundOn(IKeyValueStore store) => store.GetInt(StoreKeys.IsSoundEnabled, 0) == 0;

    /// <summary>The music switch as stored (absent: off).</summary>
    public static bool StoredMusicOn(IKeyValueStore store) => store.GetInt(StoreKeys.IsMusicEnabled, 1) == 0;
}
