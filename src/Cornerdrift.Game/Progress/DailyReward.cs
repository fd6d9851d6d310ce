using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Progress;

/// <summary>One day's tile of the daily reward: its day, its coins, and the marks for past, today and tomorrow.</summary>
public sealed class DailyReward : Component
{
    public Text? text_day;
    public Text? text_reward;
    public GameObject? star;

    /// <summary>Marks a day as past or claimed; its first child holds a label ("Today", "Tomorrow").</summary>
    public Image? done;

    public Button? claim;

    /// <summary>The tick drawn on the mark; it shows only while the mark's image does.</summary>
    public Text? tick;

    public Text? DoneLabel => done?.Transform.ChildCount > 0 ? done.Transform.GetChild(0).GameObject.GetComponent<Text>() : null;

    protected override void LateUpdate()
    {
        if (tick is not null && done is not null && tick.Enabled != done.Enabled)
        {
            tick.Enabled = done.Enabled;
        }
    }

    public void SetDoneLabel(string label)
    {
        if (DoneLabel is { } text)
        {
            text.Value = label;
        }
    }
}
