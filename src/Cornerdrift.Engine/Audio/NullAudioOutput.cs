namespace Cornerdrift.Engine.Audio;

/// <summary>
/// Plays nothing: positions follow the world's frame time, and the play log is read each frame so a run can report
/// what it would have played.
/// </summary>
public sealed class NullAudioOutput(AudioSystem audio) : IAudioOutput
{
    private long nextEvent;

    public bool IsAudible => false;

    /// <summary>Clips started so far (loops and one-shots).</summary>
    public long SoundsStarted { get; private set; }

    public void Update()
    {
        audio.Sync();
        var log = audio.PlayLog;
        nextEvent = Math.Max(nextEvent, log.FirstKept);
        for (; nextEvent < log.Total; nextEvent++)
        {
            if (log.TryGet(nextEvent, out var entry) && entry.Kind is AudioEventKind.Play or AudioEventKind.PlayOneShot)
            {
                SoundsStarted++;
            }
        }
    }

    public void Dispose()
    {
    }
}
