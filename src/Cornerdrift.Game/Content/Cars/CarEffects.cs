using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Effects;

namespace Cornerdrift.Game.Content.Cars;

/// <summary>
/// What a car carries besides its shape. The body: the perfect-drift splash and ripple, and the drift paint emitter.
/// Each model: a skid emitter behind each rear wheel and its own theme trail set, which rides at its tail.
/// </summary>
public static class CarEffects
{
    public const float SkidWidth = 0.55f;
    private const float SkidLift = 0.035f;

    private static readonly Color SkidRubber = new(0.08f, 0.08f, 0.09f, 0.85f);

    /// <summary>Paint by theme step, matching the colours of the first car's trails.</summary>
    private static readonly Color[] PaintColors =
    [
        Color.FromHex(0xE8F1FF),
        Color.FromHex(0x3CF0FF),
        Color.FromHex(0xFF3CAC),
        Color.FromHex(0xFF8C1A),
        Color.FromHex(0xA34DFF),
    ];

    public static void AttachToBody(GameObject body, float rearAxle)
    {
        var effects = body.AddComponent<Tail_Particals_Refrence>();
        effects.splashEffect = PerfectDriftEffects.AddSplash(body);
        effects.rippleEffect = PerfectDriftEffects.AddRipple(body);
        var paint = new GameObject(body.World, "RizerPaint", body.Transform);
        paint.Transform.LocalPosition = new Vector3(0f, 0f, rearAxle);
        paint.AddComponent<RizerPaint>().paintColors = PaintColors;
    }

    /// <summary>Fits a model whose rear wheels sit <paramref name="trackHalf"/> to each side at <paramref name="rearAxle"/>.</summary>
    public static void AttachToModel(GameObject model, float trackHalf, float rearAxle, float tail, Prefab trailSet)
    {
        AddSkid(model, "SkidLeft", -trackHalf, rearAxle);
        AddSkid(model, "SkidRight", trackHalf, rearAxle);
        var anchor = new GameObject(model.World, "TrailAnchor", model.Transform);
        anchor.Transform.LocalPosition = new Vector3(0f, 0.45f, tail);
        var trails = model.AddComponent<Tail_Particals_Instantiation>();
        trails.ParticalPrefab = trailSet;
        trails.particalParent = anchor.Transform;
    }

    /// <summary>
    /// The ribbon's width runs along the body's length from the emitter, so it is centred on the wheel and shows
    /// widest when the car slides sideways.
    /// </summary>
    private static void AddSkid(GameObject body, string name, float x, float rearAxle)
    {
        var emitter = new GameObject(body.World, name, body.Transform);
        emitter.Transform.LocalPosition = new Vector3(x, SkidLift, rearAxle - SkidWidth / 2f);
        var skid = emitter.AddComponent<Skidmark>();
        skid.width = SkidWidth;
        skid.startColor = SkidRubber;
        skid.endColor = SkidRubber.WithAlpha(0f);
        skid.material = EffectMaterials.Skid;
    }
}
