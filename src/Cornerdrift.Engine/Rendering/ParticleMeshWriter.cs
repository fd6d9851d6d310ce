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
            vertices[v] = center - right + up;
            vertices[v + 1] = center + right + up;
            vertices[v + 2] = center + right - up;
            vertices[v + 3] = center - right - up;
            var color = system.ColorOf(p);
            colors[v] = color;
            colors[v + 1] = color;
            colors[v + 2] = color;
            colors[v + 3] = color;
        }
        mesh.SetCounts(particles.Length * 4, particles.Length * 6);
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
