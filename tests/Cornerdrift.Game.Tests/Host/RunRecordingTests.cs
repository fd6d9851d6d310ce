/*
 * Records runs to a file, loads them and replays them, checking that a replay ends where the
 * recorded run did. A recording keeps the run's options, the progress it started with and, per
 * step, the input and both delta times. To replay, load it with the current build id, open a
 * GameSession from its options and starting progress, then call Step once per recorded frame. The
 * remaining tests cover the options' round trip and the refusal of damaged, foreign or missing
 * files.
 */
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Host;

public sealed class RunRecordingTests : IDisposable
{
    private readonly DataFolderSession data = new();

    /// <summary>
    /// Inside this class the name File means this method, so calls to the framework's class have to
    /// be written as System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(data.Folder, name);

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(BotKind.Random, 3, 1)]
    [InlineData(BotKind.Perfect, 8, 4)]
    public void A_recorded_run_replays_to_the_same_summary_from_the_progress_it_started_with(BotKind bot, int seed, int stage)
    {
        data.Store((StoreKeys.PerfectDrifts, 40), (StoreKeys.TotalCoins, 12));
        string recorded;
        var options = new RunOptions { Scene = "Rizer_Endless_2", Seed = seed, Bot = bot, StartStage = stage, Headless = true, MaxSeconds = 30, DataDirectory = data.Folder, Record = true };
        using (var session = new GameSession(options))
        {
            // The finger is down for 20 steps out of 97: steps 0 to 19, 97 to 116 and so on. Game
            // time advances by 1/60 and real time by 1/61, so the two recorded deltas differ and
            // cannot be swapped unnoticed.
            for (int i = 0; !session.IsFinished; i++)
            {
                // A player's finger now and then, on top of the bot, so recorded input matters too.
                session.Step(1f / 60f, Sessions.Finger(held: i % 97 < 20), 1.0 / 61.0);
            }
            // The summary is taken from the finished session before it is disposed. Recording is
            // there because the options set Record to true.
            recorded = session.SummaryJson();
            session.Recording!.Save(File("run.rec"));
        }
        // Progress moves on after the recording; the replay must start from where the run started.
        data.Store((StoreKeys.PerfectDrifts, 999));

        var recording = RunRecording.Load(File("run.rec"), RunRecording.CurrentBuildId());
        // The day is kept too, so the day streak and the reward replay as they were.
        Assert.NotNull(recording.Options.Today);
        // The replay is bounded by the number of recorded frames instead of by seconds. Progress
        // is handed over explicitly, because the loaded options no longer name a data folder.
        using var replay = new GameSession(recording.Options with { StartingProgress = recording.StartingProgress, MaxFrames = recording.Frames.Count, MaxSeconds = null });
        foreach (var frame in recording.Frames)
        {
            replay.Step(frame.DeltaTime, frame.Input, frame.RealDeltaTime);
        }

        Assert.Equal(recorded, replay.SummaryJson());
        // The 999 written after the recording is still there, so the replay has not written its
        // own progress to the folder.
        Assert.Equal(999, data.Stored(StoreKeys.PerfectDrifts));
        // A full 30 seconds at 1/60 is 1800 steps, so the limit of 4096 bytes leaves little more
        // than two bytes a step.
        Assert.InRange(new FileInfo(File("run.rec")).Length, 50, 4096);
    }

    [Fact]
    public void The_sound_keys_pressed_in_a_run_are_kept_and_replayed()
    {
        var options = new RunOptions { Scene = "Rizer_Endless_2", Seed = 4, Bot = BotKind.Perfect, Headless = true, MaxFrames = 120, DataDirectory = data.Folder, Record = true };
        using (var session = new GameSession(options))
        {
            for (int i = 0; !session.IsFinished; i++)
            {
                // Each key is reported for a single step, M at step 30 and N at step 60, both well
                // inside the 120 frames of the run.
                uint keys = i == 30 ? Cornerdrift.Engine.Input.InputSample.Letter('M') : i == 60 ? Cornerdrift.Engine.Input.InputSample.Letter('N') : 0u;
                session.Step(1f / 60f, new Cornerdrift.Engine.Input.InputSample(false, Vector2.Zero, LettersPressed: keys));
            }
            session.Recording!.Save(File("keys.rec"));
        }
        data.Store((StoreKeys.IsMusicEnabled, 1), (StoreKeys.IsSoundEnabled, 0));

        var recording = RunRecording.Load(File("keys.rec"), RunRecording.CurrentBuildId());
        // MaxFrames needs no override here: the recorded options already carry the 120 that ended
        // the first run.
        using var replay = new GameSession(recording.Options with { StartingProgress = recording.StartingProgress, MaxSeconds = null });
        foreach (var frame in recording.Frames)
        {
            replay.Step(frame.DeltaTime, frame.Input, frame.RealDeltaTime);
        }

        Assert.Contains("\"musicOn\":true,\"soundOn\":false", replay.SummaryJson());
    }

    [Fact]
    public void The_wheel_turned_over_the_garage_is_kept_and_replayed()
    {
        var options = new RunOptions { Scene = "PlayerSelection", Seed = 4, Headless = true, MaxFrames = 40, DataDirectory = data.Folder, Record = true };
        float offset;
        var over = new Vector2(640f, 360f);
        using (var session = new GameSession(options))
        {
            for (int i = 0; !session.IsFinished; i++)
            {
                // The wheel turns by -2 in step 10 only. The steps after it carry no scroll, so
                // the offset read at the end comes from that one turn.
                session.Step(1f / 60f, new Cornerdrift.Engine.Input.InputSample(false, over, Scroll: i == 10 ? -2f : 0f));
            }
            offset = session.World.FindObjectOfType<Cornerdrift.Game.Menus.GarageScroll>()!.Offset;
            session.Recording!.Save(File("wheel.rec"));
        }
        // Two notches give an offset of 240, which is 120 a notch. Pinning the number keeps the
        // replay check below from passing with both offsets at zero.
        Assert.Equal(240f, offset, 1);

        var recording = RunRecording.Load(File("wheel.rec"), RunRecording.CurrentBuildId());
        using var replay = new GameSession(recording.Options with { StartingProgress = recording.StartingProgress, MaxSeconds = null });
        foreach (var frame in recording.Frames)
        {
            replay.Step(frame.DeltaTime, frame.Input, frame.RealDeltaTime);
        }
        Assert.Equal(offset, replay.World.FindObjectOfType<Cornerdrift.Game.Menus.GarageScroll>()!.Offset, 3);
    }

    [Fact]
    public void Every_option_of_the_run_comes_back_from_the_file_but_where_its_progress_lived()
    {
        var options = new RunOptions
        {
            Scene = "MainScreen", Seed = -12, StartStage = 17, Bot = BotKind.Miss, Headless = true, Lesson = false, MaxFrames = 90,
            MaxSeconds = 2.5, Today = new DateOnly(2031, 2, 28), Clicks = ["Play", "Back"], ShowFps = true, Probe = false,
            DataDirectory = data.Folder, Verbose = true,
        };
        // The progress holds a number and a text, so the file has to bring back the kind of each
        // value as well as its key.
        new RunRecording(options, RunRecording.CurrentBuildId(), [new("totalCoins", 5), new("PreviousDateTime", "x")]).Save(File("o.rec"));

        var back = RunRecording.Load(File("o.rec"), RunRecording.CurrentBuildId());

        // DataDirectory and Verbose are not kept and come back as null and false. Record equality
        // compares a plain collection by reference, so Clicks is borrowed from the loaded options
        // here and its contents are compared on the next line.
        Assert.Equal(options with { DataDirectory = null, Verbose = false, Clicks = back.Options.Clicks }, back.Options);
        Assert.Equal(["Play", "Back"], back.Options.Clicks);
        Assert.Equal([new("totalCoins", 5), new("PreviousDateTime", "x")], back.StartingProgress);
    }

    [Fact]
    public void A_recording_with_any_byte_changed_or_cut_short_is_refused()
    {
        byte[] good = Record();
        // Samples offsets across the file: 1000 bytes give a stride of 25 and 40 damaged copies.
        // Math.Max keeps the stride at 1 for files under 40 bytes, where the division gives 0 and
        // the loop would never advance.
        for (int offset = 0; offset < good.Length; offset += Math.Max(1, good.Length / 40))
        {
            // A fresh copy each time means that exactly one bit differs from the good file.
            byte[] bad = (byte[])good.Clone();
            bad[offset] ^= 0x01;
            System.IO.File.WriteAllBytes(File("bad.rec"), bad);
            Assert.Throws<RecordingException>(() => RunRecording.Load(File("bad.rec"), RunRecording.CurrentBuildId()));
        }
        System.IO.File.WriteAllBytes(File("short.rec"), good[..^10]);
        Assert.Throws<RecordingException>(() => RunRecording.Load(File("short.rec"), RunRecording.CurrentBuildId()));
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "not a recording", "is not a Cornerdrift recording" },
        { "another build", "was made by another build of the game" },
        { "missing", "cannot read the recording" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_that_is_not_this_builds_recording_is_refused_with_one_line_saying_why(string kind, string expected)
    {
        string path = File("x.rec");
        // The kind "missing" has no branch: nothing is written, so Load meets a path with no file.
        if (kind == "not a recording")
        {
            System.IO.File.WriteAllText(path, "hello, this is a text file and nothing more");
        }
        else if (kind == "another build")
        {
            System.IO.File.WriteAllBytes(path, Record());
        }

        // Picks an id sure to differ from the current one, even if that equals the first literal.
        // The text file is loaded with this foreign id too, yet must be reported as not being a
        // recording.
        string otherBuild = RunRecording.CurrentBuildId() == "0123456789abcdef" ? "fedcba9876543210" : "0123456789abcdef";
        var error = Assert.Throws<RecordingException>(() => RunRecording.Load(path, otherBuild));

        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Makes a valid recording from a random bot's run of at most 5 seconds and returns the bytes
    /// of its file. Callers damage the bytes or load them under another build id.
    /// </summary>
    private byte[] Record()
    {
        using (var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = 2, Bot = BotKind.Random, Headless = true, MaxSeconds = 5, Record = true }))
        {
            while (!session.IsFinished)
            {
                session.Step(1f / 60f);
            }
            session.Recording!.Save(File("good.rec"));
        }
        return System.IO.File.ReadAllBytes(File("good.rec"));
    }
}
