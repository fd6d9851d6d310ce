using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Car;

/// <summary>
/// Leaves a trail of paint splats on the road while the car drifts: one splat every <see cref="minInterval"/>
/// seconds of game time at this object's position, in the colour of the current theme step.
/// </summary>
public sealed class RizerPaint : Component
{
    public bool painting = true;
    public float minInterval = 0.05f;
    public Vector3 paintOffset;

    /// <summary>Paint colour by theme step; steps past the end use the last colour.</summary>
    public Color[] paintColors = [Color.White];

    /// <summary>1 while the car drifts in a live run, else 0.</summary>
    public float driveInput;

    private double lastSplat = double.NegativeInfinity;
    private IPaintSplatter? splatter;
    private CarController? owner;

    protected override void Start()
    {
        splatter = World.Services.Get<IPaintSplatter>();
        owner = GetComponentInParent<CarController>();
    }

    protected override void Update()
    {
        var car = owner ?? CarController.instance;
        driveInput = car is { state: CarState.Drifting, crashed: false } && !CarController.levelCompleted_Flag ? 1f : 0f;
        double now = World.Time.Time;
        if (!painting || now - lastSplat <= minInterval || driveInput == 0f)
        {
            return;
        }
        lastSplat = now;
        splatter?.Splat(Transform.Position + paintOffset, CurrentColor());
    }

    private Color CurrentColor()
    {
        if (paintColors.Length == 0)
        {
            return Color.White;
        }
        return paintColors[Math.Clamp(ThemeManager.currentTheme, 0, paintColors.Length - 1)];
    }
}
