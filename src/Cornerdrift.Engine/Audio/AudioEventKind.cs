namespace Cornerdrift.Engine.Audio;

/// <summary>What happened to a source, as the play log records it.</summary>
public enum AudioEventKind
{
    Play,
    PlayOneShot,
    Pause,
    UnPause,
    Stop,

    /// <summary>A clip that does not loop reached its end.</summary>
    End,
}
