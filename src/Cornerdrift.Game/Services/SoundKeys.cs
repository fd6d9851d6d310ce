namespace Cornerdrift.Game.Services;

/// <summary>The keyboard's sound switches, in every scene: M turns the music on or off, N the sound effects.</summary>
public sealed class SoundKeys : Component
{
    public const char MusicKey = 'M';
    public const char SoundKey = 'N';

    protected override void Update()
    {
        var input = World.Input;
        if (input.LettersPressed == 0)
        {
            return;
        }
        if (input.KeyPressed(MusicKey))
        {
            SoundSwitches.ToggleMusic();
        }
        if (input.KeyPressed(SoundKey))
        {
            SoundSwitches.ToggleSound();
        }
    }
}
