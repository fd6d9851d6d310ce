using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>What the renderer draws: the live cameras, lights, renderers and particle systems, and the scene's ambient light and fog.</summary>
public sealed class RenderSettings
{
    private readonly List<MeshRenderer> renderers = new(512);
    private readonly List<Light> lights = new(4);
    private readonly List<Camera> cameras = new(2);
    private readonly List<ParticleSystem> particleSystems = new(32);

    private static readonly Color DefaultAmbientSky = Color.FromHex(0xB8D8F0);
    private static readonly Color DefaultAmbientEquator = Color.FromHex(0x8C9BA8);
    private static readonly Color DefaultAmbientGround = Color.FromHex(0x4A5560);
    private static readonly Color DefaultFogColor = Color.FromHex(0xBFE3F5);
    private const float DefaultFogStart = 90f;
    private const float DefaultFogEnd = 260f;

    /// <summary>Hemisphere ambient: light from above, from the horizon and from below.</summary>
    public Color AmbientSky { get; set; } = DefaultAmbientSky;
    public Color AmbientEquator { get; set; } = DefaultAmbientEquator;
    public Color AmbientGround { get; set; } = DefaultAmbientGround;

    public Color FogColor { get; set; } = DefaultFogColor;
    public float FogStart { get; set; } = DefaultFogStart;
    public float FogEnd { get; set; } = DefaultFogEnd;

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Particle systems on active objects, live particles or not.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>
    /// Back to the default ambient light and fog. Each scene loaded on its own starts from here, so a look one scene
    /// set (a night sky, say) never carries over into the next.
    /// </summary>
    internal void ResetEnvironment()
    {
        AmbientSky = DefaultAmbientSky;
        AmbientEquator = DefaultAmbientEquator;
        AmbientGround = DefaultAmbientGround;
        FogColor = DefaultFogColor;
        FogStart = DefaultFogStart;
        FogEnd = DefaultFogEnd;
    }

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
