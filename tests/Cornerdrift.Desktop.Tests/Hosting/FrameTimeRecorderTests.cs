/*
 * Feeds frame durations in seconds to a FrameTimeRecorder and checks the millisecond figures it
 * derives.
 */
using Cornerdrift.Desktop.Hosting;

namespace Cornerdrift.Desktop.Tests.Hosting;

public sealed class FrameTimeRecorderTests
{
    [Fact]
    public void Median_and_99th_percentile_come_from_the_recorded_frames()
    {
        var recorder = new FrameTimeRecorder();
        for (int i = 0; i < 98; i++)
        {
            recorder.Add(0.016);
        }
        // In sorted order the 99th of 100 frames is 0.050 s, so p99 is 50 ms and the 200 ms
        // outlier shows only at percentile 1.0.
        recorder.Add(0.050);
        recorder.Add(0.200);

        Assert.Equal(100, recorder.Count);
        Assert.Equal(16.0, recorder.MedianMilliseconds, 0.05);
        Assert.Equal(50.0, recorder.P99Milliseconds, 0.05);
        Assert.Equal(200.0, recorder.PercentileMilliseconds(1.0), 0.05);
    }

    [Fact]
    public void With_no_frames_every_figure_is_zero()
    {
        var recorder = new FrameTimeRecorder();
        recorder.Add(double.NaN);

        Assert.Equal(0, recorder.Count);
        Assert.Equal(0.0, recorder.MedianMilliseconds);
    }
}
