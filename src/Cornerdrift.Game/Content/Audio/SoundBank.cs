using Cornerdrift.Engine.Audio;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Content.Audio;

/// <summary>
/// Every sound of the game, synthesised in code from fixed seeds: the sound manager's 26 effects by field name and one
/// music loop per theme step. Made once per process (<see cref="Shared"/>) and shared, since clips are never changed.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> SharedBank = new(Create);

    private readonly Dictionary<string, AudioClip> byName;

    private SoundBank(AudioClip[] effects, AudioClip[] musicLoops)
    {
        Effects = effects;
        MusicLoops = musicLoops;
        byName = new Dictionary<string, AudioClip>(effects.Length, StringComparer.Ordinal);
        foreach (var clip in effects)
        {
            byName.Add(clip.Name, clip);
        }
    }

    public static SoundBank Shared => SharedBank.Value;

    /// <summary>The effects, named after and in the order of the sound manager's clip fields.</summary>
    public IReadOnlyList<AudioClip> Effects { get; }

    /// <summary>Entry i is the music of theme step i.</summary>
    public IReadOnlyList<AudioClip> MusicLoops { get; }

    /// <summary>The effect for a sound manager clip field, by the field's name.</summary>
    public AudioClip this[string fieldName] => byName[fieldName];

    /// <summary>
    /// The bank's clips, each a recipe whose samples are made the first time they are read: a run that plays nothing
    /// (headless, tests) makes none, and a window run prepares them on worker threads (<see cref="PrepareInBackground"/>).
    /// </summary>
    public static SoundBank Create()
    {
        var effects = new AudioClip[EffectSounds.Count];
        for (int i = 0; i < effects.Length; i++)
        {
            effects[i] = EffectSounds.Build(i);
        }
        var loops = new AudioClip[Audio.MusicLoops.Count];
        for (int i = 0; i < loops.Length; i++)
        {
            loops[i] = Audio.MusicLoops.Build(i);
        }
        return new SoundBank(effects, loops);
    }

    /// <summary>Makes every clip's samples now, side by side: the clips do not depend on each other.</summary>
    public void PrepareAll() => Parallel.ForEach(AllClips, clip => clip.Prepare());

    /// <summary>Starts making every clip's samples on worker threads, so they are ready before they are first heard.</summary>
    public Task PrepareInBackground() => Task.Run(PrepareAll);

    public IEnumerable<AudioClip> AllClips => Effects.Concat(MusicLoops);

    /// <summary>Puts every clip on the sound manager's fields and the loops on its <c>gameLoopArray</c>.</summary>
    public void AssignTo(SoundManager manager)
    {
        manager.gameLoopArray = [.. MusicLoops];
        manager.SOUND_BUTTON_PRESS = this[nameof(SoundManager.SOUND_BUTTON_PRESS)];
        manager.SOUND_CHALLENGE_COMPLETE = this[nameof(SoundManager.SOUND_CHALLENGE_COMPLETE)];
        manager.SOUND_CHALLENGE_FAIL = this[nameof(SoundManager.SOUND_CHALLENGE_FAIL)];
        manager.SOUND_PERFECT_RIZER = this[nameof(SoundManager.SOUND_PERFECT_RIZER)];
        manager.SOUND_CONTAINER_HIT = this[nameof(SoundManager.SOUND_CONTAINER_HIT)];
        manager.SOUND_BARREL_HIT = this[nameof(SoundManager.SOUND_BARREL_HIT)];
        manager.SOUND_BARRICATE_HIT = this[nameof(SoundManager.SOUND_BARRICATE_HIT)];
        manager.SOUND_CONE_HIT = this[nameof(SoundManager.SOUND_CONE_HIT)];
        manager.SOUND_HIGHESTSCORE_STAMP = this[nameof(SoundManager.SOUND_HIGHESTSCORE_STAMP)];
        manager.SOUND_POWERCUBE_COLLECTED = this[nameof(SoundManager.SOUND_POWERCUBE_COLLECTED)];
        manager.SOUND_POWERCUBE_HIT = this[nameof(SoundManager.SOUND_POWERCUBE_HIT)];
        manager.SOUND_SCORETEXT_MOVEUP = this[nameof(SoundManager.SOUND_SCORETEXT_MOVEUP)];
        manager.SOUND_THEME_INCREMENT = this[nameof(SoundManager.SOUND_THEME_INCREMENT)];
        manager.SOUND_UPGRADE_STAGE = this[nameof(SoundManager.SOUND_UPGRADE_STAGE)];
        manager.SOUND_KEY_PRESSED = this[nameof(SoundManager.SOUND_KEY_PRESSED)];
        manager.SOUND_PLAYER_FALL_IN_WATER = this[nameof(SoundManager.SOUND_PLAYER_FALL_IN_WATER)];
        manager.SOUND_UPGRADE_STAMP_EFFECT = this[nameof(SoundManager.SOUND_UPGRADE_STAMP_EFFECT)];
        manager.SOUND_UPGRADE_BAR = this[nameof(SoundManager.SOUND_UPGRADE_BAR)];
        manager.SOUND_POP_UP_TEXT = this[nameof(SoundManager.SOUND_POP_UP_TEXT)];
        manager.Sound_CONE_FALL_IN_WATER = this[nameof(SoundManager.Sound_CONE_FALL_IN_WATER)];
        manager.SOUND_DROPPING_LANE = this[nameof(SoundManager.SOUND_DROPPING_LANE)];
        manager.SOUND_RIZER_START = this[nameof(SoundManager.SOUND_RIZER_START)];
        manager.SOUND_RIZER_RELEASE = this[nameof(SoundManager.SOUND_RIZER_RELEASE)];
        manager.SOUND_RIZER_CONTINUE = this[nameof(SoundManager.SOUND_RIZER_CONTINUE)];
        manager.SOUND_NOTIFICATION = this[nameof(SoundManager.SOUND_NOTIFICATION)];
        manager.SOUND_HIGHSCORE = this[nameof(SoundManager.SOUND_HIGHSCORE)];
    }
}
