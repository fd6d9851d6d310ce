/*
 * Checks the frame rate label: its text, its colour, how often it changes and when it is hidden.
 * Most tests build only the overlay in a bare world and give the reporter their own
 * FrameRateMeter, so the measured rate is chosen apart from the step length. One test runs a full
 * session and reads the rate measured there.
 */
using Cornerdrift.Engine.Input;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Timing;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Services;

public class ReporterFPSTests
{
    /// <summary>
    /// Rows sit on both sides of each colour limit: 60 and up is green, 50 and up yellow, 15 and up
    /// red, and anything lower black. The text drops the fraction, so 59.9 reads "59" and stays
    /// yellow.
    /// </summary>
    public static TheoryData<float, string, string> Rates => new()
    {
        { 59.9f, "59", "yellow" },
        { 60f, "60", "green" },
        { 144.7f, "144", "green" },
        { 50f, "50", "yellow" },
        { 49.99f, "49", "red" },
        { 15f, "15", "red" },
        { 14.99f, "14", "black" },
        { 0f, "0", "black" },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_label_shows_whole_frames_coloured_by_the_exact_rate(float rate, string text, string colour)
    {
        var (world, reporter, label) = Overlay(show: true);
        var meter = new FrameRateMeter();
        reporter.repScrit = meter;
        meter.AddFrame(1.0 / rate);
        // A rate of 0 has no finite frame time, so the meter is emptied instead, and an empty
        // meter reads 0.
        if (rate == 0f)
        {
            meter.Reset();
        }

        world.Step(1f / 60f, default(InputSample), 1.0 / 60);

        Assert.Equal(text, label.Value);
        Assert.Equal(Named(colour), label.Color);
        Assert.True(label.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_label_changes_once_per_second_of_game_time_and_stands_still_while_paused()
    {
        var (world, reporter, label) = Overlay(show: true);
        var meter = new FrameRateMeter();
        reporter.repScrit = meter;
        meter.AddFrame(1.0 / 30);
        // The first frame fills the label at once, without waiting a second.
        world.Step(0.1f);
        Assert.Equal("30", label.Value);

        meter.Reset();
        meter.AddFrame(1.0 / 80);
        // Four steps take the clock from 0.1 s to 0.9 s, within a second of the first update; the
        // fifth reaches 1.1 s and the new rate appears.
        for (int i = 0; i < 4; i++)
        {
            world.Step(0.2f);
        }
        Assert.Equal("30", label.Value);
        world.Step(0.2f);
        Assert.Equal("80", label.Value);

        // Two seconds' worth of frames pass, but game time stands still, so the rate of 20 is
        // never shown.
        world.Time.TimeScale = 0f;
        meter.Reset();
        meter.AddFrame(1.0 / 20);
        for (int i = 0; i < 120; i++)
        {
            world.Step(1f / 60f);
        }
        Assert.Equal("80", label.Value);
    }

    [Fact]
    public void Switched_off_the_panel_is_hidden_on_the_first_frame_and_the_label_never_changes()
    {
        var (world, reporter, label) = Overlay(show: false);
        // Emptied first, so any later write would show. The 150 frames cover 2.5 s, more than two
        // update intervals.
        label.Value = "";
        for (int i = 0; i < 150; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.False(label.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(reporter.Enabled);
        Assert.Equal("", label.Value);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_run_shows_the_world_s_measured_rate_only_with_the_switch(bool fps, bool shown)
    {
        using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Headless = true, ShowFps = fps });
        // 90 frames are 1.5 s, enough for an update with a steady measured rate.
        session.Frames(90);

        var label = session.World.Find("FpsText")?.GetComponent<Text>();
        Assert.Equal(shown, label is not null);
        if (label is not null)
        {
            Assert.Equal("60", label.Value);
            Assert.Equal(ReporterFPS.Healthy, label.Color);
        }
    }

    /// <summary>
    /// Any name not listed, "black" included, gives the lowest colour.
    /// </summary>
    private static Color Named(string colour) => colour switch
    {
        "green" => ReporterFPS.Healthy,
        "yellow" => ReporterFPS.Fair,
        "red" => ReporterFPS.Poor,
        _ => ReporterFPS.Bad,
    };

    /// <summary>
    /// Returns the label separately because the tests read it directly; the builder must have set
    /// fpsText.
    /// </summary>
    private static (World World, ReporterFPS Reporter, Text Label) Overlay(bool show)
    {
        var world = new World();
        var reporter = FrameRateOverlayBuilder.Build(world, show);
        return (world, reporter, reporter.fpsText!);
    }
}
