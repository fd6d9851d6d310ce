namespace Cornerdrift.Game.UI;

/// <summary>Lets a held pointer that is not on a button swing the object round the world's vertical axis through the origin.</summary>
public sealed class RotateCamera : Component
{
    public bool freeze;
    public float speed = 5f;
    public Transform? trans;
    public float angle;

    protected override void Awake() => trans ??= Transform;

    protected override void Update()
    {
        if (freeze)
        {
            return;
        }
        if (World.Input.PointerHeld && !World.UI.IsPointerOverUI)
        {
            angle += World.Input.MouseX * speed;
        }
        OrbitAboutVertical(trans!, angle);
        angle = 0f;
    }

    /// <summary>Turns <paramref name="target"/> by <paramref name="degrees"/> about the world's vertical axis through the origin.</summary>
    public static void OrbitAboutVertical(Transform target, float degrees)
    {
        if (degrees == 0f)
        {
            return;
        }
        var turn = MathUtil.AngleAxis(degrees, Vector3.UnitY);
        target.SetPositionAndRotation(Vector3.Transform(target.Position, turn), turn * target.Rotation);
    }
}
