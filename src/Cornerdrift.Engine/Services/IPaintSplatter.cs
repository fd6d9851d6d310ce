using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Services;

/// <summary>Lays splats of paint on the ground.</summary>
public interface IPaintSplatter
{
    /// <summary>One splat of <paramref name="color"/>, lying flat at <paramref name="position"/>.</summary>
    void Splat(Vector3 position, Color color);
}
