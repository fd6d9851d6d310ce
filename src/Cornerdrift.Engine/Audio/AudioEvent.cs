namespace Cornerdrift.Engine.Audio;

/// <summary>
/// One line of the play log: in which frame which source did what with which clip, and at what volume it sounded
/// (the source's volume, times the one-shot's scale).
/// </summary>
public readonly record struct AudioEvent(long Frame, AudioEventKind Kind, string ClipName, AudioSource Source, float Volume = 1f)
{
    public string SourceName => Source.GameObject?.Name ?? "";

    public override string ToString() => $"{Frame} {Kind} {ClipName} on {SourceName}";
}
