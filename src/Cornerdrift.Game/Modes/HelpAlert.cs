namespace Cornerdrift.Game.Modes;

/// <summary>Two move alerts (left, right), hidden at the start and shown while their flag is raised.</summary>
public sealed class HelpAlert : Component
{
    public static bool is_LeftMoveAlert;
    public static bool is_RightMoveAlert;

    /// <summary>Its own step counter, apart from the lesson's.</summary>
    public static int holdFlag;

    public GameObject? Help_LeftMoveAlert;
    public GameObject? Help_RightMoveAlert;

    /// <summary>Lowers both flags, as at program start.</summary>
    public static void ResetStatics()
    {
        is_LeftMoveAlert = false;
        is_RightMoveAlert = false;
        holdFlag = 0;
    }

    protected override void Start()
    {
        holdFlag = 0;
        Help_LeftMoveAlert?.SetActive(false);
        Help_RightMoveAlert?.SetActive(false);
    }

    protected override void Update()
    {
        if (Help_LeftMoveAlert is { } left && left.ActiveSelf != is_LeftMoveAlert)
        {
            left.SetActive(is_LeftMoveAlert);
        }
        if (Help_RightMoveAlert is { } right && right.ActiveSelf != is_RightMoveAlert)
        {
            right.SetActive(is_RightMoveAlert);
        }
    }
}
