using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>What the renderer draws: the live cameras, lights, renderers and particle systems, and the scene's ambient light and fog.</summary>
public sealed class RenderSettings
{
    private readonly List<MeshRenderer> renderers = new(512);
    private readonly List<Light> lights = new(4);
    private readonly List<Camera> cameras = new(2);
    private readonly List<ParticleSystem> particleSystems = new(32);

    /// <summary>Hemisphere ambient: light from above, from the horizon and from below.</summary>
    public Color AmbientSky { get; set; } = Color.FromHex(0xB8D8F0);
    public Color AmbientEquator { get; set; } = Color.FromHex(0x8C9BA8);
    public Color AmbientGround { get; set; } = Color.FromHex(0x4A5560);

    public Color FogColor { get; set; } = Color.FromHex(0xBFE3F5);
    public float FogStart { get; set; } = 90f;
    public float FogEnd { get; set; } = 260f;

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Particle systems on active objects, live particles or not.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    internal void AddRenderer(MeshRenderer renderer) => renderers.Add(renderer);
    internal void RemoveRenderer(MeshRenderer renderer) => renderers.Remove(renderer);
    internal void AddParticleSystem(ParticleSystem system) => particleSystems.Add(system);
    internal void RemoveParticleSystem(ParticleSystem system) => particleSystems.Remove(system);
    internal void AddLight(Light light) => lights.Add(light);
    internal void RemoveLight(Light light) => lights.Remove(light);

    internal void AddCamera(Camera camera)
    {
        cameras.Add(camera);
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);
}
