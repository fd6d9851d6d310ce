using Cornerdrift.Engine.Randomness;

namespace Cornerdrift.Game.Host;

/// <summary>Presses and lifts at random moments from its own seeded source, so it never shifts the track's draws.</summary>
public sealed class RandomTapBot(int seed) : AutoPlayer
{
    private readonly SeededRandom random = new(seed * 7919 + 17);
    private float secondsLeft;

    protected override bool DecideHold(World world, bool currentlyHeld, float deltaTime)
    {
        secondsLeft -= deltaTime;
        if (secondsLeft > 0f)
        {
            return currentlyHeld;
        }
        bool hold = !currentlyHeld;
        secondsLeft = hold ? random.Range(0.05f, 1.2f) : random.Range(0.2f, 2.5f);
        return hold;
    }
}
