namespace Cornerdrift.Engine.Services;

/// <summary>The machine's wall clock. Only what must differ between launches reads it; gameplay runs on game time.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}
