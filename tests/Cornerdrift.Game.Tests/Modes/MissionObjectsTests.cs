/*
 * Plays mission runs headlessly with a chosen bot and checks the objects placed on their tracks:
 * the key and its doors, falling lanes, and power cubes. Mission builds a session for one level
 * with a fixed seed, and All gathers components from the loaded scene once some frames have run. A
 * test then steps to a condition within a frame limit and reads the outcome from object positions,
 * the static GameStatistics counters and the world's audio log.
 */
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Physics;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Modes;

public class MissionObjectsTests
{
    private static GameSession Mission(int level, BotKind bot) =>
        new(new RunOptions { Scene = "Rizer_Mission_" + level, Seed = 1, Bot = bot, Headless = true });

    private static List<T> All<T>(GameSession session) where T : Component
    {
        // Inactive objects are included because a collected power cube is switched off, and a
        // search of active objects alone would miss it.
        var found = new List<T>();
        session.World.FindObjectsOfType(found, includeInactive: true);
        return found;
    }

    [Fact]
    public void Driving_over_the_key_lights_its_buttons_and_sinks_every_door_it_opens()
    {
        using var session = Mission(10, BotKind.Perfect);
        session.Frames(2);
        var key = Assert.Single(All<OpenDoorMission>(session));
        Assert.Equal(5, key.openable_doors.Length);
        // The button renderers must start disabled, or finding them enabled after the key press
        // would prove nothing.
        Assert.All(key.button_Cube, b => Assert.False(b!.GetComponent<MeshRenderer>()!.Enabled));
        session.StepUntil(() => GameStatistics.Press_Key_X_Times > 0, maxFrames: 1200);
        Assert.True(session.World.Audio.PlayLog.Contains(AudioEventKind.PlayOneShot, SoundManager.instance!.SOUND_KEY_PRESSED!.Name));
        Assert.All(key.button_Cube, b => Assert.True(b!.GetComponent<MeshRenderer>()!.Enabled));
        // The doors rest at height 0, as the test without the key shows, and 150 frames let them
        // finish sinking to -4.
        session.Frames(150);
        Assert.All(key.openable_doors, d => Assert.InRange(d!.Transform.Position.Y, -4.01f, -3.99f));
        session.StepUntil(() => session.Outcome != "running", maxFrames: 1200);
        Assert.Equal("win", session.Outcome);
    }

    [Fact]
    public void Without_the_key_the_doors_stay_shut_and_end_the_run()
    {
        using var session = Mission(10, BotKind.Miss);
        session.StepUntil(() => session.Outcome != "running", maxFrames: 1200);
        Assert.Equal("gameover", session.Outcome);
        Assert.True(GameStatistics.Press_Key_X_Times <= 0);
        Assert.All(Assert.Single(All<OpenDoorMission>(session)).openable_doors, d => Assert.Equal(0f, d!.Transform.Position.Y));
    }

    [Fact]
    public void A_falling_lane_drops_its_cube_first_and_its_road_a_fifth_of_a_second_later_leaving_a_gap()
    {
        using var session = Mission(13, BotKind.Perfect);
        session.Frames(2);
        var drop = All<DroppingCubeTrigger>(session)[0];
        var child = drop.droppingChildCube!.Transform;
        var parent = drop.droppingParentCube!.Transform;
        float childStart = child.LocalPosition.Y;
        float parentStart = parent.LocalPosition.Y;
        Assert.False(drop.gapLeftBehind!.Enabled);
        // The cube's first frame below its start height sets the clock. The road's first drop is
        // timed from there and may come 0.02 s before or 0.04 s after the 0.2 s mark.
        session.StepUntil(() => child.LocalPosition.Y < childStart, maxFrames: 1200);
        double started = session.World.Time.Time;
        session.StepUntil(() => parent.LocalPosition.Y < parentStart, maxFrames: 60);
        Assert.InRange(session.World.Time.Time - started, 0.18, 0.24);
        Assert.True(drop.gapLeftBehind.Enabled);
        session.Frames(120);
        Assert.InRange(parent.LocalPosition.Y, -14.01f, -13.99f);
    }

    [Fact]
    public void Anything_entering_a_drop_trigger_sets_it_off()
    {
        using var session = Mission(13, BotKind.None);
        session.Frames(2);
        var drop = All<DroppingCubeTrigger>(session)[0];
        var child = drop.droppingChildCube!.Transform;
        float start = child.LocalPosition.Y;
        var crate = session.World.CreateObject("LooseCrate");
        // The crate has a collider and a gravity-driven body but no car component, and it falls
        // from 20 units above the trigger. No assertion follows the wait, so the verdict rests on
        // StepUntil and its 200 frames.
        crate.Transform.Position = drop.Transform.Position + new Vector3(0, 20f, 0);
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = crate.AddComponent<Rigidbody>();
        body.UseGravity = true;
        session.StepUntil(() => child.LocalPosition.Y < start, maxFrames: 200);
    }

    [Fact]
    public void A_power_cube_in_a_mission_is_counted_and_vanishes_but_scores_nothing()
    {
        using var session = Mission(7, BotKind.Perfect);
        session.StepUntil(() => GameStatistics.Collect_PowerCube_X_Times > 0, maxFrames: 1200);
        session.Frames(8);
        Assert.Equal(0, MissionValueHolder.instance!.coneHitScore);
        Assert.Contains(All<PowerScoreHolder>(session), c => !c.GameObject.ActiveSelf);
        // The log tells the two outcomes apart: the hit sound must have played, while the sound of
        // a scoring collection must be absent.
        var log = session.World.Audio.PlayLog;
        Assert.True(log.Contains(AudioEventKind.PlayOneShot, SoundManager.instance!.SOUND_POWERCUBE_HIT!.Name));
        Assert.False(log.Contains(AudioEventKind.PlayOneShot, SoundManager.instance.SOUND_POWERCUBE_COLLECTED!.Name));
    }
}
