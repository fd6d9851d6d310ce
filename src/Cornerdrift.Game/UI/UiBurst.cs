using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.UI;

/// <summary>
/// A burst of UI pieces that plays each time its object is shown: every piece flies from the middle to its own end
/// offset, changes size toward its end scale and fades out, all within <see cref="duration"/> of game time.
/// </summary>
public sealed class UiBurst : Component
{
    public Graphic[] pieces = [];

    /// <summary>Where each piece ends up, in canvas units from the middle.</summary>
    public Vector2[] endOffsets = [];

    /// <summary>Each piece's size at the end, as a multiple of its built size.</summary>
    public float[] endScales = [];

    public float duration = 0.45f;

    private Color[] colors = [];
    private float elapsed;

    /// <summary>How far the burst has played, 0 to 1.</summary>
    public float Progress => MathUtil.Clamp01(elapsed / MathF.Max(duration, 1e-3f));

    protected override void Awake()
    {
        colors = new Color[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            colors[i] = pieces[i].Color;
        }
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        elapsed += World.Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        float t = Progress;
        float travel = 1f - (1f - t) * (1f - t) * (1f - t);
        float alpha = 1f - t * t;
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var offset = i < endOffsets.Length ? endOffsets[i] * travel : Vector2.Zero;
            piece.Transform.LocalPosition = new Vector3(offset, 0f);
            float scale = 1f + ((i < endScales.Length ? endScales[i] : 1f) - 1f) * travel;
            piece.Transform.LocalScale = new Vector3(scale, scale, 1f);
            piece.Color = colors[i].WithAlpha(colors[i].A * alpha);
        }
    }
}
