using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Modes;

/// <summary>Two text lines that scroll sideways endlessly, each jumping behind the other when it leaves the screen.</summary>
public sealed class MovingText : Component
{
    /// <summary>Frames per second the scroll speed was tuned at: the lines move <see cref="speed"/> per such frame.</summary>
    private const float TunedFrameRate = 60f;

    public Text? textLine1;
    public Text? textLine2;

    /// <summary>Units per frame at 60 frames per second.</summary>
    public float speed = 2f;

    private float Spacing => World.Screen.Width * 1000f / 1024f;

    protected override void Start()
    {
        if (textLine1 is null || textLine2 is null)
        {
            return;
        }
        var p2 = textLine2.Transform.LocalPosition;
        textLine2.Transform.LocalPosition = new Vector3(textLine1.Transform.LocalPosition.X + Spacing, p2.Y, p2.Z);
    }

    protected override void Update()
    {
        if (textLine1 is null || textLine2 is null)
        {
            return;
        }
        // Scaled by frame time so the scroll runs at the same pace whatever the frame rate.
        float step = speed * TunedFrameRate * World.Time.DeltaTime;
        var t1 = textLine1.Transform;
        var t2 = textLine2.Transform;
        t1.LocalPosition -= new Vector3(step, 0, 0);
        t2.LocalPosition -= new Vector3(step, 0, 0);
        float limit = -World.Screen.Width * 450f / 1024f;
        if (t1.LocalPosition.X < limit)
        {
            t1.LocalPosition = t1.LocalPosition with { X = t2.LocalPosition.X + Spacing };
        }
        if (t2.LocalPosition.X < limit)
        {
            t2.LocalPosition = t2.LocalPosition with { X = t1.LocalPosition.X + Spacing };
        }
    }
}
