using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.UI;

/// <summary>
/// Keeps a 3D model standing where a UI panel is on screen, sized to the panel, in front of the camera that draws
/// it among the overlays; the model shows only while the panel does and, given a viewport, while the panel's centre
/// is inside it (a scrolled card leaving the list).
/// </summary>
public sealed class PanelModelPlacement : Component
{
    public RectTransform? panel;
    public RectTransform? viewport;
    public Camera? modelCamera;
    public GameObject? model;

    /// <summary>Distance of the model from the camera, world units.</summary>
    public float distance = 12f;

    /// <summary>The model's largest size in world units at scale 1, and the share of the panel's height it fills.</summary>
    public float modelSize = 4.6f;
    public float fill = 0.9f;

    /// <summary>Degrees the model leans toward the camera, so its roof shows.</summary>
    public float tilt = -22f;

    /// <summary>Where in the panel the model stands, 0..1 from the panel's bottom-left.</summary>
    public Vector2 anchor = new(0.5f, 0.5f);

    protected override void LateUpdate() => Place();

    /// <summary>Shows <paramref name="shown"/> here, sized by its body so a bus and a kart fill their panels alike.</summary>
    public void SetModel(GameObject shown)
    {
        model = shown;
        if (shown.GetComponent<MeshRenderer>()?.Mesh is { } mesh)
        {
            var size = mesh.LocalBounds.Size;
            modelSize = MathF.Max(size.Length() * 1.05f, 1f);
        }
        Place();
    }

    public void Place()
    {
        if (panel is null || modelCamera is null || model is null)
        {
            return;
        }
        var rect = panel.ScreenRect;
        var centre = rect.Min + rect.Size * anchor;
        bool visible = panel.GameObject.ActiveInHierarchy && rect.Height > 0f &&
            (viewport is null || (centre.Y >= viewport.ScreenRect.YMin && centre.Y <= viewport.ScreenRect.YMax));
        if (model.ActiveSelf != visible)
        {
            model.SetActive(visible);
        }
        if (!visible)
        {
            return;
        }
        float width = MathF.Max(World.Screen.Width, 1);
        float height = MathF.Max(World.Screen.Height, 1);
        float halfHeight = MathF.Tan(modelCamera.FieldOfView * MathUtil.Deg2Rad / 2f) * distance;
        float halfWidth = halfHeight * width / height;
        var eye = modelCamera.Transform;
        var local = new Vector3((centre.X / width * 2f - 1f) * halfWidth, (centre.Y / height * 2f - 1f) * halfHeight, distance);
        Transform.Rotation = eye.Rotation * MathUtil.Euler(tilt, 0f, 0f);
        Transform.Position = eye.Position + eye.Right * local.X + eye.Up * local.Y + eye.Forward * local.Z;
        float worldHeight = rect.Height / height * 2f * halfHeight;
        float worldWidth = rect.Width / height * 2f * halfHeight;
        Transform.LocalScale = new Vector3(MathF.Min(worldHeight, worldWidth) * fill / modelSize);
    }
}
