using System.Text.Json;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>The host's timing of a run, added to the summary: launch to first frame, and the window's frame work.</summary>
internal sealed class RunTiming
{
    public double FirstFrameMilliseconds { get; set; }

    /// <summary>The window's frame times; none for a headless run.</summary>
    public FrameTimeRecorder? Frames { get; set; }

    /// <summary>The window's frame times after its warm-up.</summary>
    public FrameTimeRecorder? SteadyFrames { get; set; }

    public void Write(Utf8JsonWriter json)
    {
        json.WriteNumber("firstFrameMs", Math.Round(FirstFrameMilliseconds, 1));
        if (Frames is not { } frames)
        {
            return;
        }
        json.WritePropertyName("frameMs");
        json.WriteStartObject();
        json.WriteNumber("median", Math.Round(frames.MedianMilliseconds, 2));
        json.WriteNumber("p99", Math.Round(frames.P99Milliseconds, 2));
        json.WriteNumber("max", Math.Round(frames.MaxMilliseconds, 2));
        json.WriteNumber("frames", frames.Count);
        if (SteadyFrames is { Count: > 0 } steady)
        {
            json.WriteNumber("steadyMedian", Math.Round(steady.MedianMilliseconds, 2));
            json.WriteNumber("steadyP99", Math.Round(steady.P99Milliseconds, 2));
            json.WriteNumber("steadyMax", Math.Round(steady.MaxMilliseconds, 2));
        }
        json.WriteEndObject();
    }
}
