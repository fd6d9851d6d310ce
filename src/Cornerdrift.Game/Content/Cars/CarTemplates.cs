using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Content.Cars;

/// <summary>
/// The body every game scene's car wears: the selected car's model (put on by <see cref="Player_Enable"/>), the
/// car's trigger volume, its perfect-drift effects, its paint emitter and the highlight that keeps it easy to see. All cars share one volume, so the track
/// treats them alike.
/// </summary>
public static class CarTemplates
{
    private const float PaintAxle = -1.2f;

    public static readonly Prefab Body = new("CarBody", root =>
    {
        AddPlayerCube(root);
        CarEffects.AttachToBody(root, PaintAxle);
        root.AddComponent<Player_Enable>().transformArray = CarCatalogue.Models;
        var standOut = root.AddComponent<CarStandOut>();
        standOut.paint = Track.Materials.CarPaint;
        standOut.highlight = Track.Materials.Unlit;
        standOut.highlightFor = CarHighlight.For;
    });

    /// <summary>The car's own trigger volume, which the track's volumes react to; it rides on the body so it falls with it.</summary>
    public static void AddPlayerCube(GameObject body)
    {
        var cube = new GameObject(body.World, "PlayerCube", body.Transform) { Tag = Tags.PlayerCube, Layer = PhysicsWorld.IgnoreRaycastLayer };
        var volume = cube.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0, 0.7f, 0);
        volume.Size = new Vector3(1.6f, 1.2f, 3.4f);
    }
}
