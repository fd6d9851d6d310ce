using System.Globalization;
using Cornerdrift.Engine.Audio;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Host;

/// <summary>
/// Writes every sound the game starts, stops or pauses as one line: the frame, what happened, the clip, which of the
/// sound manager's sources ("music", "effects", "drift"; else the object's name) and the volume it sounded at. It
/// reads the world's play log from its start, once a frame, on an object kept across scene loads, and the rest when
/// the world ends.
/// </summary>
public sealed class SoundLogRecorder : Component
{
    private TextWriter? output;
    private long next;

    public static SoundLogRecorder Attach(World world, TextWriter output)
    {
        var holder = world.CreateObject("SoundLog");
        holder.KeepAcrossSceneLoads = true;
        var recorder = holder.AddComponent<SoundLogRecorder>();
        recorder.output = output;
        recorder.next = world.Audio.PlayLog.FirstKept;
        return recorder;
    }

    /// <summary>The line a play event is written as.</summary>
    public static string Line(in AudioEvent e) => string.Create(CultureInfo.InvariantCulture,
        $"{e.Frame} {e.Kind} {(e.ClipName.Length == 0 ? "-" : e.ClipName)} {SourceLabel(e.Source)} {e.Volume:0.###}");

    protected override void LateUpdate() => Flush();

    protected override void OnDestroy() => Flush();

    private static string SourceLabel(AudioSource source)
    {
        if (SoundManager.instance is { } manager)
        {
            if (ReferenceEquals(source, manager.musicAudio))
            {
                return "music";
            }
            if (ReferenceEquals(source, manager.soundFx))
            {
                return "effects";
            }
            if (ReferenceEquals(source, manager.rizerFx))
            {
                return "drift";
            }
        }
        return source.GameObject?.Name ?? "-";
    }

    private void Flush()
    {
        if (output is null)
        {
            return;
        }
        var log = World.Audio.PlayLog;
        if (next < log.FirstKept)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"({log.FirstKept - next} events were dropped)"));
            next = log.FirstKept;
        }
        for (; next < log.Total; next++)
        {
            if (log.TryGet(next, out var e))
            {
                output.WriteLine(Line(e));
            }
        }
    }
}
