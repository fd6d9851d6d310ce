namespace Cornerdrift.Engine.Services;

/// <summary>The clock of the machine the game runs on.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

#pragma warning disable RS0030 // This is the one place that reads the wall clock.
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
