namespace Cornerdrift.Game.Core;

/// <summary>The render layers the game names. Each model shown in a panel has a layer and a camera of its own.</summary>
public static class RenderLayers
{
    public const int Default = 0;

    /// <summary>Models in the unlock banner and alert, drawn by the notification camera.</summary>
    public const int Notification = 8;

    /// <summary>The main screen's own camera.</summary>
    public const int MainScreen = 9;

    /// <summary>The car models on the selection screen's cards.</summary>
    public const int GarageCards = 10;

    /// <summary>The car model on the selection screen's locked-car alert.</summary>
    public const int GarageAlert = 11;
}
