using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Menus;

/// <summary>Writes its card's car name once the card knows its car.</summary>
public sealed class CardNameLabel : Component
{
    public PlayerSelection? card;

    protected override void Start()
    {
        if (card?.playerSampleRef?.GetComponent<Progress.PlayerData>() is { } car && GetComponent<Text>() is { } text)
        {
            text.Value = car.playerName.ToUpperInvariant();
        }
    }
}
