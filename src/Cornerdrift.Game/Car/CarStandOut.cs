namespace Cornerdrift.Game.Car;

/// <summary>
/// Makes the driven car easy to find on the road in every theme look: its model is painted with a material whose
/// glow the theme sets, and it wears a highlight (outline and lit lamps) made from its own body. Runs on the body's
/// first frame, once the selected model is in place.
/// </summary>
public sealed class CarStandOut : Component
{
    /// <summary>The model's paint: the body's vertex colours, lit partly by themselves (set per theme).</summary>
    public Material? paint;

    /// <summary>The unlit material of the highlight.</summary>
    public Material? highlight;

    /// <summary>Makes the highlight mesh of a model's body mesh.</summary>
    public Func<Mesh, Mesh>? highlightFor;

    protected override void Start()
    {
        var model = FindModel();
        if (model is null)
        {
            return;
        }
        if (paint is not null)
        {
            model.Material = paint;
        }
        if (highlight is null || highlightFor is null || model.Mesh is not { } body)
        {
            return;
        }
        var wear = new GameObject(World, "Highlight", model.Transform) { Layer = model.GameObject.Layer };
        var renderer = wear.AddComponent<MeshRenderer>();
        renderer.Mesh = highlightFor(body);
        renderer.Material = highlight;
    }

    /// <summary>The model is the child of the body whose renderer carries the wheel mounts.</summary>
    private MeshRenderer? FindModel()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.Find("FLWheel") is not null && child.GameObject.GetComponent<MeshRenderer>() is { } renderer)
            {
                return renderer;
            }
        }
        return null;
    }
}
