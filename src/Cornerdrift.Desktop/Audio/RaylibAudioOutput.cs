using System.Diagnostics;
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Core;
using Raylib_cs;

namespace Cornerdrift.Desktop.Audio;

/// <summary>
/// Plays a world's mix through the sound device: an audio stream whose buffers are refilled from
/// <see cref="AudioSystem.Mix"/> on the main thread once per frame, so the mixer never runs beside the game.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    public const int SampleRate = 44100;

    /// <summary>Frames per stream buffer: two of them hold about 90 ms, enough to ride out a slow frame.</summary>
    public const int BufferFrames = 2048;

    // A device that drains faster than real time (the ALSA null device does) would run every sound ahead; such a
    // device is held to real time plus this slack. Real devices drift far less and never meet the limit.
    private const double MaxDrainRate = 1.05;
    private const double MaxLeadSeconds = 0.25;

    private readonly World world;
    private readonly long startTimestamp = Stopwatch.GetTimestamp();
    private long framesMixed;
    private readonly float[] buffer = new float[2 * BufferFrames];
    private AudioStream stream;
    private bool open;

    private RaylibAudioOutput(World world, AudioStream stream)
    {
        this.world = world;
        this.stream = stream;
        open = true;
    }

    public bool IsAudible => open;

    /// <summary>
    /// The device output, or a silent one when <paramref name="headless"/> or when no device opens (no sound card);
    /// either way the game runs on. The reason for silence goes to the log.
    /// </summary>
    public static IAudioOutput Open(World world, bool headless, bool verbose = false)
    {
        if (headless)
        {
            return new NullAudioOutput(world.Audio);
        }
        if (!verbose)
        {
            AlsaMessages.Silence();
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            world.Log.LogWarning("No audio device could be opened; the game plays silently");
            return new NullAudioOutput(world.Audio);
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            world.Log.LogWarning("The audio stream could not be made; the game plays silently");
            return new NullAudioOutput(world.Audio);
        }
        var output = new RaylibAudioOutput(world, stream);
        output.Update();
        Raylib.PlayAudioStream(stream);
        return output;
    }

    /// <summary>Refills each stream buffer the device has finished with.</summary>
    public void Update()
    {
        if (!open)
        {
            return;
        }
        double wallSeconds = Stopwatch.GetElapsedTime(startTimestamp).TotalSeconds;
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            if (framesMixed / (double)SampleRate > wallSeconds * MaxDrainRate + MaxLeadSeconds)
            {
                return;
            }
            framesMixed += BufferFrames;
            world.Audio.Mix(buffer, SampleRate);
            fixed (float* data = buffer)
            {
                Raylib.UpdateAudioStream(stream, data, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (!open)
        {
            return;
        }
        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        stream = default;
    }
}
