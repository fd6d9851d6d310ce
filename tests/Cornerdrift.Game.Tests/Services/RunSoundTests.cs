/*
 * Listens to a game run through the audio play log rather than through mixed sound. A bot drives
 * six perfect turns, and the logged events are then sorted by source, clip and kind to count drift
 * loops and perfect sounds and to list the music tracks. A second test checks that the main screen
 * silences the music.
 */
using Cornerdrift.Engine.Audio;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Services;

public class RunSoundTests
{
    [Fact]
    public void A_perfect_run_is_heard_drift_by_drift_and_the_music_follows_the_theme_step()
    {
        using var session = Sessions.Endless(bot: BotKind.Perfect);
        // The limit of 20000 frames ends the test if the bot never gets through six turns.
        session.StepUntil(() => Cornerdrift.Game.Car.CarController.totalTurns >= 6, maxFrames: 20000);
        var manager = SoundManager.instance!;
        var log = session.World.Audio.PlayLog;
        int driftStarts = 0;
        int driftStops = 0;
        int perfects = 0;
        var music = new List<string>();
        foreach (var e in log)
        {
            if (e.Source == manager.rizerFx && e.Kind == AudioEventKind.Play)
            {
                driftStarts++;
            }
            // Stopping the drift loop pauses its source, so a Pause event marks the end of a
            // drift.
            if (e.Source == manager.rizerFx && e.Kind == AudioEventKind.Pause)
            {
                driftStops++;
            }
            if (e.ClipName == manager.SOUND_PERFECT_RIZER!.Name && e.Kind == AudioEventKind.PlayOneShot)
            {
                perfects++;
            }
            // Repeats in a row are dropped: plays of A, A, B are listed as A, B, so the list shows
            // changes of track.
            if (e.Source == manager.musicAudio && e.Kind == AudioEventKind.Play && (music.Count == 0 || music[^1] != e.ClipName))
            {
                music.Add(e.ClipName);
            }
        }
        Assert.True(driftStarts >= 6, $"drift loop started {driftStarts} times");
        Assert.True(driftStops >= 6, $"drift loop stopped {driftStops} times");
        Assert.Equal(6, perfects);
        // The last track must be the loop of the theme the run ended on.
        Assert.Equal(manager.gameLoopArray[ThemeManager.currentTheme]!.Name, music[^1]);
        Assert.True(music.Count >= 3, string.Join(", ", music));
    }

    [Fact]
    public void The_music_pauses_on_the_main_screen()
    {
        using var session = Sessions.Endless();
        session.Frames(5);
        var manager = SoundManager.instance!;
        manager.musicAudio!.Volume = 1f;
        Assert.True(manager.musicAudio.IsPlaying);
        session.World.Scenes.LoadImmediately(ConstantVariables.MainScene_Name);
        session.Frames(2);
        // The instance is read again after the load rather than through the reference taken before
        // it.
        Assert.False(SoundManager.instance!.musicAudio!.IsPlaying);
    }
}
