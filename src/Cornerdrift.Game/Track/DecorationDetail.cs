namespace Cornerdrift.Game.Track;

/// <summary>
/// Draws a decoration with a plainer mesh while all of it is well away from the camera, where its small pieces
/// would be a few pixels at most; a software rasteriser pays for every triangle.
/// </summary>
public sealed class DecorationDetail : Component
{
    public Mesh? nearMesh;
    public Mesh? farMesh;

    /// <summary>Distance from the camera to the nearest part of the decoration beyond which the plain mesh shows.</summary>
    public float farDistance = 50f;

    /// <summary>How much nearer it must come again before the detailed mesh returns, so it does not flicker.</summary>
    public float hysteresis = 8f;

    private MeshRenderer? meshRenderer;

    protected override void Awake() => meshRenderer = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        var cameras = World.Render.Cameras;
        if (meshRenderer is null || nearMesh is null || farMesh is null || cameras.Count == 0)
        {
            return;
        }
        bool isFar = meshRenderer.Mesh == farMesh;
        float limit = isFar ? farDistance - hysteresis : farDistance;
        meshRenderer.Mesh = NearestDistance(cameras[0].Transform.Position) > limit ? farMesh : nearMesh;
    }

    /// <summary>Roughly how far the decoration's nearest part is: to the middle of its footprint, less its reach.</summary>
    public float NearestDistance(Vector3 eye)
    {
        var bounds = nearMesh?.LocalBounds ?? default;
        var centre = Transform.TransformPoint(bounds.Center);
        var offset = new Vector2(eye.X - centre.X, eye.Z - centre.Z);
        var reach = new Vector2(bounds.Extents.X, bounds.Extents.Z);
        return offset.Length() - reach.Length();
    }
}
