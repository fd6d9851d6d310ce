using System.Globalization;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Services;

/// <summary>
/// The developer's frame-rate label: once per second of game time it shows the measured rate in whole frames,
/// coloured by how healthy it is. Hidden unless switched on, and then it never changes.
/// </summary>
public sealed class ReporterFPS : Component
{
    public static readonly Color Healthy = Color.FromHex(0x1E9E4A);
    public static readonly Color Fair = Color.FromHex(0xFFD000);
    public static readonly Color Poor = Color.FromHex(0xD8283F);
    public static readonly Color Bad = Color.Black;

    private static readonly string[] Numbers = BuildNumbers(1000);

    public bool showFPSOnDevice;

    /// <summary>The measure the label shows; the world's own when none is given.</summary>
    public FrameRateMeter? repScrit;

    public Text? fpsText;

    /// <summary>The whole second of game time of the last update; none yet, so the first frame fills the label.</summary>
    public int savedTime = -1;

    /// <summary>The colour of a rate: green from 60, yellow from 50, red from 15, black below.</summary>
    public static Color ColorFor(float framesPerSecond) => framesPerSecond switch
    {
        >= 60f => Healthy,
        >= 50f => Fair,
        >= 15f => Poor,
        _ => Bad,
    };

    /// <summary>The rate cut to whole frames, as the label writes it.</summary>
    public static string TextFor(float framesPerSecond)
    {
        int whole = float.IsFinite(framesPerSecond) ? (int)Math.Clamp(framesPerSecond, 0f, int.MaxValue) : 0;
        return whole < Numbers.Length ? Numbers[whole] : whole.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        if (!showFPSOnDevice)
        {
            fpsText?.Transform.Parent?.GameObject.SetActive(false);
            Enabled = false;
            return;
        }
        repScrit ??= World.FrameRate;
    }

    protected override void Update()
    {
        int second = (int)World.Time.Time;
        if (second == savedTime || fpsText is null || repScrit is null)
        {
            return;
        }
        savedTime = second;
        float rate = repScrit.FramesPerSecond;
        fpsText.Value = TextFor(rate);
        fpsText.Color = ColorFor(rate);
    }

    private static string[] BuildNumbers(int count)
    {
        var numbers = new string[count];
        for (int i = 0; i < count; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }
        return numbers;
    }
}
