using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Audio;

/// <summary>
/// Plays one clip (looping or not) and any number of overlapping one-shots, at a volume and a stereo pan.
/// <para>
/// Position rules: assigning a different clip stops the source and rewinds it; <see cref="Play"/> plays from the current
/// position (so a position set first is where playback begins, and a paused source carries on where it stopped);
/// <see cref="Stop"/> and the end of a clip that does not loop rewind to the start. <see cref="Pause"/> also holds the
/// source's one-shots; <see cref="Stop"/> cuts them.
/// </para>
/// A source not attached to an object (or whose object is gone) keeps its settings but makes no sound.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float stereoPan;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }
            System?.Sync();
            if (Playing)
            {
                Record(AudioEventKind.Stop, clip);
            }
            Playing = false;
            Paused = false;
            Position = 0;
            clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>-1 is fully left, 0 centred, 1 fully right.</summary>
    public float StereoPan
    {
        get => stereoPan;
        set => stereoPan = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Whether the clip is playing and not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            System?.Sync();
            return Playing && !Paused;
        }
    }

    public bool IsPaused => Paused;

    /// <summary>Playback position in samples of the clip.</summary>
    public int TimeSamples
    {
        get
        {
            System?.Sync();
            return (int)Position;
        }
        set
        {
            System?.Sync();
            Position = clip is null ? 0 : Math.Clamp(value, 0, Math.Max(0, clip.SampleCount - 1));
        }
    }

    /// <summary>Playback position in seconds.</summary>
    public float Time
    {
        get
        {
            System?.Sync();
            return clip is null ? 0f : (float)(Position / clip.SampleRate);
        }
        set
        {
            System?.Sync();
            Position = clip is null || float.IsNaN(value) ? 0 : Math.Clamp(value * (double)clip.SampleRate, 0, Math.Max(0, clip.SampleCount - 1));
        }
    }

    internal bool Playing { get; set; }
    internal bool Paused { get; set; }

    /// <summary>In clip samples; fractional when the output rate differs from the clip's.</summary>
    internal double Position { get; set; }

    internal int OneShotCount { get; set; }
    internal bool Listed { get; set; }

    private AudioSystem? System => GameObject is { IsDestroyed: false } owner ? owner.World.Audio : null;

    /// <summary>Plays the clip from the current position (restarting nothing if it already plays).</summary>
    public void Play()
    {
        var system = System;
        system?.Sync();
        Paused = false;
        if (clip is null)
        {
            return;
        }
        Playing = true;
        Record(AudioEventKind.Play, clip);
        system?.Enlist(this);
    }

    /// <summary>Plays a clip once over whatever the source is playing; <paramref name="volumeScale"/> multiplies the volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        var system = System;
        if (oneShot is null)
        {
            system?.ReportMissingClip(this);
            return;
        }
        if (system is null)
        {
            return;
        }
        system.Sync();
        Record(AudioEventKind.PlayOneShot, oneShot, volumeScale);
        system.StartVoice(this, oneShot, volumeScale);
    }

    public void Pause()
    {
        System?.Sync();
        if (Paused)
        {
            return;
        }
        Paused = true;
        if (Playing || OneShotCount > 0)
        {
            Record(AudioEventKind.Pause, clip);
        }
    }

    public void UnPause()
    {
        System?.Sync();
        if (!Paused)
        {
            return;
        }
        Paused = false;
        if (Playing || OneShotCount > 0)
        {
            Record(AudioEventKind.UnPause, clip);
        }
    }

    /// <summary>Stops the clip and the one-shots and rewinds to the start.</summary>
    public void Stop()
    {
        var system = System;
        system?.Sync();
        bool sounding = Playing || OneShotCount > 0;
        Playing = false;
        Paused = false;
        Position = 0;
        system?.StopVoices(this);
        if (sounding)
        {
            Record(AudioEventKind.Stop, clip);
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => GameObject.World.Audio.Forget(this);

    private void Record(AudioEventKind kind, AudioClip? subject, float volumeScale = 1f) => System?.Record(kind, subject, this, volumeScale);
}
