using System.Collections;
using System.Globalization;
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// A hint that runs on its own object, led by the lesson's step: it grows in asking for the hold, and on the first
/// release step shrinks back asking for the lift. <see cref="deletePres"/> is a developer's switch that clears the
/// stored progress when the hint starts; it is off unless a scene sets it.
/// </summary>
public sealed class HelpEffect : Component
{
    private static readonly WaitForSeconds WaitHalfSecond = new(0.5f);
    private static readonly WaitForSeconds WaitHold = new(1.1f);

    public RectTransform? rectTrans;
    public Vector3 actualScale = Vector3.One;
    public Text? helpText;
    public bool deletePres;
    public int myFlag;
    public int countHelpShown;

    private int loggedFlag = int.MinValue;

    protected override void Start()
    {
        if (deletePres)
        {
            World.Store.DeleteAll();
            World.Log.Log("Stored progress cleared by the help effect's switch");
        }
        rectTrans ??= GetComponent<RectTransform>();
        actualScale = Transform.LocalScale;
        StartRoutine(HoldRoutine());
    }

    protected override void Update()
    {
        int flag = TapHelper.holdFlag;
        // The step goes to the log when it changes, not every frame.
        if (flag != loggedFlag)
        {
            loggedFlag = flag;
            World.Log.Log("flag " + flag.ToString(CultureInfo.InvariantCulture));
        }
        if (flag == -1 && myFlag == 0)
        {
            myFlag = 1;
            StartRoutine(ReleaseRoutine());
        }
    }

    private IEnumerator HoldRoutine()
    {
        Transform.LocalScale = actualScale;
        yield return WaitHalfSecond;
        SetText(TapHelper.HoldText);
        World.Tweens.Scale(Transform, Vector3.One, 0.75f).SetEase(Ease.Linear);
        yield return WaitHold;
    }

    private IEnumerator ReleaseRoutine()
    {
        yield return null;
        SetText(TapHelper.ReleaseText);
        World.Tweens.Scale(Transform, actualScale, 0.75f).SetEase(Ease.Linear);
        countHelpShown = Math.Min(2, countHelpShown + 1);
        yield return WaitHalfSecond;
    }

    private void SetText(string value)
    {
        if (helpText is not null)
        {
            helpText.Value = value;
        }
    }
}
