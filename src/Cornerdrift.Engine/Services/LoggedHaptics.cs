using Cornerdrift.Engine.Diagnostics;

namespace Cornerdrift.Engine.Services;

/// <summary>Haptics for a machine with no motor: each request is counted and written to the debug log.</summary>
public sealed class LoggedHaptics(DebugLog log) : IHaptics
{
    public int FeedbackCount { get; private set; }
    public int VibrateCount { get; private set; }
    public HapticFeedbackType LastFeedback { get; private set; } = HapticFeedbackType.None;

    public void Feedback(HapticFeedbackType type)
    {
        FeedbackCount++;
        LastFeedback = type;
        log.Log($"Haptic {type}");
    }

    public void Vibrate()
    {
        VibrateCount++;
        log.Log("Vibrate");
    }
}
