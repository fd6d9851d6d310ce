using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.UI;

/// <summary>Switches the element's image, raw image and text on and off every <see cref="interval"/> seconds of game time.</summary>
public sealed class UIBlink : Component
{
    public const float DefaultInterval = 0.5f;

    public Image? img;
    public Text? txt;

    /// <summary>Seconds between switches; 0 means 0.5.</summary>
    public float interval;

    public double nextFrame;

    protected override void Awake()
    {
        img = GetComponent<Image>();
        txt = GetComponent<Text>();
    }

    protected override void Update()
    {
        double now = World.Time.Time;
        if (now <= nextFrame)
        {
            return;
        }
        nextFrame = now + (interval == 0f ? DefaultInterval : interval);
        if (img is not null)
        {
            img.Enabled = !img.Enabled;
        }
        if (txt is not null)
        {
            txt.Enabled = !txt.Enabled;
        }
    }
}
