using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Modes;

/// <summary>Shows its help panel only to a player whose endless best is below 10.</summary>
public sealed class Endlesshelp : Component
{
    public const int ShownBelowBest = 10;

    public GameObject? help;

    protected override void Start() => help?.SetActive(GameStatistics.endlessHighestScore < ShownBelowBest);
}
