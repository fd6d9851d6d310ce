using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Content.Audio;

/// <summary>Makes the object that carries the sound manager: made once in the first scene, kept across scene loads.</summary>
public static class SoundManagerObject
{
    public const string ObjectName = "SoundManager";

    public static SoundManager Create(World world, SoundBank? bank = null)
    {
        var holder = world.CreateObject(ObjectName);
        holder.KeepAcrossSceneLoads = true;
        var manager = holder.AddComponent<SoundManager>();
        (bank ?? SoundBank.Shared).AssignTo(manager);
        holder.AddComponent<SoundKeys>();
        return manager;
    }
}
