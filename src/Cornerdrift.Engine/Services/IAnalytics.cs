namespace Cornerdrift.Engine.Services;

/// <summary>Progression events of the game: a status, a name and an optional score.</summary>
public interface IAnalytics
{
    void ProgressionEvent(ProgressionStatus status, string name, int? score = null);
}
