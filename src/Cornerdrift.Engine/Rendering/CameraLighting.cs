using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>
/// Light of a camera's own, in place of the scene's ambient, lights and fog: a model shown in a panel looks the same
/// over a noon lagoon and a neon night.
/// </summary>
public sealed record CameraLighting(Color AmbientSky, Color AmbientEquator, Color AmbientGround, Vector3 LightDirection, Color LightColor);
