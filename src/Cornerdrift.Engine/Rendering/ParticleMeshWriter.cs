using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>
/// Turns a particle system's live particles into one mesh of camera-facing quads in world space, so the renderer
/// draws a whole system with a single call. Each system keeps its own mesh, sized to its pool, so this allocates
/// only the first time a system is drawn.
/// </summary>
public static class ParticleMeshWriter
{
    /// <summary>
    /// A world-space box round every quad the system would draw, whichever way the camera faces: each particle's
    /// half size, and for streaks the length of the streak behind it.
    /// </summary>
    public static Bounds WorldBounds(ParticleSystem system)
    {
        var particles = system.Particles;
        if (particles.Length == 0)
        {
            return default;
        }
        bool local = system.SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? system.Transform.WorldMatrix : Matrix4x4.Identity;
        float scale = local ? MathF.Sqrt(MathF.Max(toWorld.M11 * toWorld.M11 + toWorld.M12 * toWorld.M12 + toWorld.M13 * toWorld.M13, MathF.Max(
            toWorld.M21 * toWorld.M21 + toWorld.M22 * toWorld.M22 + toWorld.M23 * toWorld.M23,
            toWorld.M31 * toWorld.M31 + toWorld.M32 * toWorld.M32 + toWorld.M33 * toWorld.M33))) : 1f;
        bool stretched = system.RenderMode == ParticleRenderMode.Stretched;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        float reach = 0f;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
            float extent = system.SizeOf(p) * 0.5f;
            if (stretched)
            {
                extent += p.Velocity.Length() * scale * system.LengthScale;
            }
            reach = MathF.Max(reach, extent);
        }
        // A diagonal quad reaches √2 of its half size from its centre.
        var pad = new Vector3(reach * 1.4143f);
        if (!local)
        {
            return new Bounds(min - pad, max + pad);
        }
        var center = (min + max) * 0.5f;
        var world = Bounds.Transformed(center, max - center, toWorld);
        return new Bounds(world.Min - pad, world.Max + pad);
    }

    /// <summary>Writes the quads for a camera with the given right and up axes and returns the system's mesh.</summary>
    public static Mesh Write(ParticleSystem system, Vector3 cameraRight, Vector3 cameraUp)
    {
        var mesh = system.RenderMesh ??= Create(system.MaxParticles);
        var particles = system.Particles;
        var vertices = mesh.Vertices;
        var colors = mesh.Colors;
        var forward = Vector3.Cross(cameraRight, cameraUp);
        bool local = system.SimulationSpace == ParticleSimulationSpace.Local;
        var rotation = local ? system.Transform.Rotation : Quaternion.Identity;
        bool stretched = system.RenderMode == ParticleRenderMode.Stretched;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var center = system.WorldPositionOf(p);
            float half = system.SizeOf(p) * 0.5f;
            Vector3 right = default;
            Vector3 up = default;
            if (!stretched || !TryStreak(local ? Vector3.Transform(p.Velocity, rotation) : p.Velocity, forward, system.LengthScale, half, ref center, out right, out up))
            {
                float angle = p.Rotation * MathUtil.Deg2Rad;
                float cos = MathF.Cos(angle) * half;
                float sin = MathF.Sin(angle) * half;
                right = cameraRight * cos + cameraUp * sin;
                up = cameraUp * cos - cameraRight * sin;
            }
            int v = i * 4;
            var a = center - right + up;
            var b = center + right + up;
            var c = center + right - up;
            var d = center - right - up;
            vertices[v] = a;
            vertices[v + 1] = b;
            vertices[v + 2] = c;
            vertices[v + 3] = d;
            min = Vector3.Min(min, Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d)));
            max = Vector3.Max(max, Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d)));
            var color = system.ColorOf(p);
            colors[v] = color;
            colors[v + 1] = color;
            colors[v + 2] = color;
            colors[v + 3] = color;
        }
        mesh.SetCounts(particles.Length * 4, particles.Length * 6, new Bounds(min, max));
        return mesh;
    }

    /// <summary>A streak along the velocity as seen on screen, its head at the particle; false when it moves straight at the eye.</summary>
    private static bool TryStreak(Vector3 velocity, Vector3 forward, float lengthScale, float half, ref Vector3 center, out Vector3 right, out Vector3 up)
    {
        var onScreen = velocity - forward * Vector3.Dot(velocity, forward);
        float speed = onScreen.Length();
        if (speed < 1e-4f)
        {
            right = up = default;
            return false;
        }
        var along = onScreen / speed;
        float stretch = speed * lengthScale * 0.5f;
        center -= along * stretch;
        right = along * (half + stretch);
        up = Vector3.Cross(forward, along) * half;
        return true;
    }

    private static Mesh Create(int capacity)
    {
        var mesh = new Mesh("Particles", capacity * 4, capacity * 6, dynamic: true);
        var uvs = mesh.Uvs;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        for (int i = 0; i < capacity; i++)
        {
            int v = i * 4;
            uvs[v] = new Vector2(0f, 1f);
            uvs[v + 1] = new Vector2(1f, 1f);
            uvs[v + 2] = new Vector2(1f, 0f);
            uvs[v + 3] = new Vector2(0f, 0f);
            for (int k = 0; k < 4; k++)
            {
                normals[v + k] = Vector3.UnitY;
            }
            // Clockwise as the camera sees it: top-left, top-right, bottom-right, then top-left, bottom-right, bottom-left.
            int n = i * 6;
            indices[n] = (ushort)v;
            indices[n + 1] = (ushort)(v + 1);
            indices[n + 2] = (ushort)(v + 2);
            indices[n + 3] = (ushort)v;
            indices[n + 4] = (ushort)(v + 2);
            indices[n + 5] = (ushort)(v + 3);
        }
        return mesh;
    }
}
