namespace Cornerdrift.Game.Track;

/// <summary>The scene's look for each theme step: sky, ambient light, block texture, water and effects.</summary>
public sealed class EnvironmentHandler : Component
{
    public void changeTheme(int cTheme, int pTheme)
    {
    }
}
