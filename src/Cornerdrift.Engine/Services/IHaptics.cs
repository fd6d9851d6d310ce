namespace Cornerdrift.Engine.Services;

/// <summary>The device's haptics and vibration.</summary>
public interface IHaptics
{
    void Feedback(HapticFeedbackType type);

    void Vibrate();
}
