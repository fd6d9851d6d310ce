using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Modes;

/// <summary>The counts on a mission's finish screen: objects hit, and how many more the goal needed.</summary>
public sealed class FinishScreenUpdateScore : Component
{
    public Text? total_Objects;
    public Text? hitted_Objects;
    public Text? missed_objects;
    public Image? object_Icon_One;
    public Image? object_Icon_two;
    public int missed_Objects;

    protected override void Start()
    {
        var holder = MissionValueHolder.instance;
        int hit = holder?.coneHitScore ?? 0;
        int total = holder?.TotalCones ?? 0;
        if (total_Objects is not null)
        {
            total_Objects.Value = "";
        }
        if (hitted_Objects is not null)
        {
            hitted_Objects.Value = "     Objects Hit count " + hit + "/" + total;
        }
        missed_Objects = total - hit;
        if (missed_objects is not null)
        {
            missed_objects.Value = "to complete Challenge hit \n" + missed_Objects + " Objects More";
        }
        if (object_Icon_One is not null)
        {
            object_Icon_One.Texture = holder?.score_Unit_Icon;
        }
        if (object_Icon_two is not null)
        {
            object_Icon_two.Texture = holder?.score_Unit_Icon;
        }
    }
}
