namespace Cornerdrift.Game.UI;

/// <summary>A finger moving across the screen swings the object round the world's vertical axis, <see cref="speed"/> degrees per pixel.</summary>
public sealed class RotateCamera_Mobile : Component
{
    public float speed = 5f;
    public Vector2 touch;

    private bool touching;

    protected override void Update()
    {
        var input = World.Input;
        if (!input.PointerHeld)
        {
            touching = false;
            return;
        }
        var position = input.PointerPosition;
        if (touching && position.X != touch.X)
        {
            float degrees = (position.X - touch.X) * speed;
            var turn = MathUtil.AngleAxis(degrees, Vector3.UnitY);
            Transform.Rotation = turn * Transform.Rotation;
        }
        touch = position;
        touching = true;
    }
}
