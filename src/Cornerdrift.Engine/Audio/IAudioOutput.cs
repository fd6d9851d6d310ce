namespace Cornerdrift.Engine.Audio;

/// <summary>Where a world's mixed audio goes: a sound device, or nowhere.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Whether a device is playing the mix.</summary>
    bool IsAudible { get; }

    /// <summary>Called once per frame, after the world's step.</summary>
    void Update();
}
