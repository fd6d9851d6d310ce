/*
 * Builds each mesh on first access through a Lazy, which runs its builder once even when threads
 * race, and then hands every caller the same instance, so writing to its arrays affects all users
 * of that shape.
 */
using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>Shared unit primitives (white, centred on the origin) for objects that need no mesh of their own.</summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> CubeMesh = new(() => new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White, bottom: true).Build("Cube"));
    private static readonly Lazy<Mesh> PlaneMesh = new(() => new MeshBuilder()
        .Quad(new Vector3(-0.5f, 0, -0.5f), new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, -0.5f), Color.White)
        .Build("Plane"));
    private static readonly Lazy<Mesh> SphereMesh = new(() => new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 8, Color.White).Build("Sphere"));
    /// <summary>
    /// The base sits at y = -0.5 and the height is 1, so the cylinder spans -0.5 to 0.5 and stays
    /// centred.
    /// </summary>
    private static readonly Lazy<Mesh> CylinderMesh = new(() => new MeshBuilder().Cylinder(new Vector3(0, -0.5f, 0), 0.5f, 0.5f, 1f, 16, Color.White).Build("Cylinder"));

    public static Mesh Cube => CubeMesh.Value;

    /// <summary>A 1×1 plane facing up.</summary>
    public static Mesh Plane => PlaneMesh.Value;

    public static Mesh Sphere => SphereMesh.Value;
    public static Mesh Cylinder => CylinderMesh.Value;
}
