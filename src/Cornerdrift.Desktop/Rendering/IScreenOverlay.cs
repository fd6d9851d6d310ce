namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// Something drawn over the 3D picture each frame, in window pixels from the top-left with raylib's 2D calls
/// (the canvas UI, a developer label). Overlays draw in the order they were added.
/// </summary>
public interface IScreenOverlay
{
    void Draw(int width, int height);

    /// <summary>Called after each step, before the 3D picture is drawn: work that can go on beside it starts here.</summary>
    void Prepare()
    {
    }

    /// <summary>Called once the loop's scene renderer exists, for overlays that draw cameras among their layers.</summary>
    void Attach(SceneRenderer renderer)
    {
    }
}
