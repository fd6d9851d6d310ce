/*
 * Checks that music keeps time whether or not a sound device drives it. Each test builds a world
 * with one looping source, opens the output and alternates world steps with output updates.
 */
using Cornerdrift.Desktop.Audio;
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Desktop.Tests.Audio;

[Collection(AudioDeviceCollection.Name)]
public class RaylibAudioOutputTests
{
    [Fact]
    public void Headless_opens_no_device_and_positions_follow_the_frames()
    {
        var (world, music) = WorldWithMusic();

        using var output = RaylibAudioOutput.Open(world, headless: true);
        Run(world, output, 60);

        // Sixty steps of 1/60 s must move the music to 1.00 s with no mixer involved.
        Assert.False(output.IsAudible);
        Assert.False(world.Audio.IsMixerDriven);
        Assert.Equal(1f, music.Time, 2);
    }

    [Fact]
    public void With_or_without_a_sound_card_the_game_plays_on()
    {
        var (world, music) = WorldWithMusic();

        using (var output = RaylibAudioOutput.Open(world, headless: false))
        {
            Run(world, output, 30);

            // Either outcome passes, since the machine may have no sound card; the two flags only
            // have to agree.
            Assert.Equal(output.IsAudible, world.Audio.IsMixerDriven);
            Assert.True(music.IsPlaying);
            Assert.True(music.Time > 0f);
        }

        // Closing the output must not stop the source.
        Assert.True(music.IsPlaying);
    }

    private static (World, AudioSource) WorldWithMusic()
    {
        var world = new World();
        var music = world.CreateObject("Music").AddComponent<AudioSource>();
        // Longer than the one second of the longest run, so looping does not reset Time.
        music.Clip = new AudioClip("tone", new float[AudioClip.DefaultSampleRate * 4]);
        music.Loop = true;
        music.Play();
        return (world, music);
    }

    private static void Run(World world, IAudioOutput output, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
            output.Update();
        }
    }
}
