using Cornerdrift.Game.Car;
using static Cornerdrift.Game.Progress.PlayerData;

namespace Cornerdrift.Game.Content.Cars;

/// <summary>
/// One car of the garage: its name and unlock condition, how it drives, where its wheels sit, the hue its trails
/// take, and the body it wears. Nose toward +z; the wheel mounts sit at the wheel radius above the road.
/// </summary>
public sealed record CarDesign(
    string Name,
    UnlockType Unlock,
    int ValueToUnlock,
    Drivetrain Drive,
    float TopSpeed,
    float Grip,
    float SteerAngle,
    float TrailHue,
    CarWheel Wheel,
    float TrackHalf,
    float FrontAxle,
    float RearAxle,
    float Tail,
    Action<MeshBuilder> Body);
