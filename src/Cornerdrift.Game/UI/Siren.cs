/*
 * Each frame moves the material's colour a fraction of the way toward grey or white, and
 * fadeDirection (-1 grey, 1 white) flips when red comes close enough.
 */
namespace Cornerdrift.Game.UI;

/// <summary>A siren glow: the object's material swings between grey and white, fast, for ever.</summary>
public sealed class Siren : Component
{
    private static readonly Color Grey = new(0.39215687f, 0.39215687f, 0.39215687f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    public Material? mat;
    public int fadeDirection;
    public float speed;

    protected override void Start()
    {
        mat = GetComponent<MeshRenderer>()?.Material;
        fadeDirection = -1;
        speed = 25f;
    }

    protected override void Update()
    {
        if (mat is null)
        {
            return;
        }
        float t = Math.Clamp(World.Time.DeltaTime * speed, 0f, 1f);
        if (fadeDirection == -1)
        {
            mat.Color = Color.Lerp(mat.Color, Grey, t);
            // Each partial lerp only narrows the gap, so the turn comes just above grey's 0.392
            // instead of waiting for equality.
            if (mat.Color.R <= 0.39607844f)
            {
                fadeDirection = 1;
            }
        }
        // Not an else: the frame that reaches grey also takes its first step toward white.
        if (fadeDirection == 1)
        {
            mat.Color = Color.Lerp(mat.Color, White, t);
            if (mat.Color.R >= 0.99607843f)
            {
                fadeDirection = -1;
            }
        }
    }
}
