namespace Cornerdrift.Engine.Timing;

/// <summary>
/// The world's clocks. Scaled time (<see cref="Time"/>, <see cref="DeltaTime"/>) runs at the time scale and stops at 0;
/// unscaled time follows frame times as given; real time follows the wall clock the host reports.
/// </summary>
public sealed class GameClock
{
    private float timeScale = 1f;
    private float frameDelta;
    private float scaledDelta;
    private bool inFixedStep;

    /// <summary>Largest frame time taken at once, so a stall does not throw objects across the track.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// Scaled seconds of this frame (the fixed step length inside a fixed step). Fixed when the frame begins, so a
    /// time scale set mid-frame takes effect next frame and the frame times always add up to <see cref="Time"/>.
    /// </summary>
    public float DeltaTime => inFixedStep ? FixedDeltaTime : scaledDelta;

    public float UnscaledDeltaTime => frameDelta;

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep => inFixedStep;

    internal void BeginFrame(float deltaTime, double realDeltaTime)
    {
        frameDelta = Math.Clamp(float.IsNaN(deltaTime) ? 0f : deltaTime, 0f, MaximumDeltaTime);
        scaledDelta = frameDelta * timeScale;
        Time += scaledDelta;
        UnscaledTime += frameDelta;
        RealTime += Math.Max(0, realDeltaTime);
        FrameCount++;
    }

    internal void EnterFixedStep() => inFixedStep = true;

    internal void ExitFixedStep() => inFixedStep = false;
}
