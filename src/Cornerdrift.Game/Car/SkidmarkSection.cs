namespace Cornerdrift.Game.Car;

/// <summary>One cross-line of a skid ribbon: where it was laid, which way its width runs, and when.</summary>
public readonly record struct SkidmarkSection(Vector3 point, Vector3 upDir, double time);
