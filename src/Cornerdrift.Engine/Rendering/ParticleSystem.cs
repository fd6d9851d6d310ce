using System.Numerics;
using System.Runtime.CompilerServices;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>
/// Emits and moves small camera-facing particles: a steady rate over time or over distance, bursts at set moments of
/// each cycle, and start values drawn from ranges; each particle's size and colour follow its age. The pool is sized
/// once, so a running system allocates nothing. It runs on scaled time after every object has moved for the frame,
/// and draws from the world's effects random source only.
/// </summary>
public sealed class ParticleSystem : Component
{
    public const int DefaultMaxParticles = 64;

    /// <summary>Quads must fit 16-bit indices.</summary>
    public const int MaxCapacity = ushort.MaxValue / 4;

    private readonly List<ParticleBurst> bursts = new(2);
    private Particle[] particles = ParticleBuffers.Take(DefaultMaxParticles);
    private int count;
    private bool playing;
    private float cycleTime;
    private float emissionDebt;
    private Vector3 lastEmitterPosition;
    private bool firstCycleStep;
    private bool resyncPosition = true;
    private Vector3 direction;
    private Vector3 tangent;
    private Vector3 bitangent;
    private float coneAngle;
    private float coneSin;
    private float coneCos;

    public ParticleSystem()
    {
        Direction = Vector3.UnitY;
        ConeAngle = 25f;
    }

    /// <summary>The mesh the renderer writes this system's quads into; made on first draw.</summary>
    internal Mesh? RenderMesh { get; set; }

    /// <summary>Most particles alive at once; further emissions are dropped until some die.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            int size = Math.Clamp(value, 1, MaxCapacity);
            if (size == particles.Length)
            {
                return;
            }
            var resized = ParticleBuffers.Take(size);
            count = Math.Min(count, size);
            particles.AsSpan(0, count).CopyTo(resized);
            ParticleBuffers.Return(particles);
            particles = resized;
            RenderMesh = null;
        }
    }

    /// <summary>A destroyed system shows no particles and hands its array on to the next system made.</summary>
    protected internal override void OnDestroy()
    {
        count = 0;
        ParticleBuffers.Return(particles);
        particles = [];
    }

    /// <summary>Restart whenever the object becomes active, as a one-shot effect shown by activation expects.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle; bursts repeat each cycle, and a system that does not loop stops emitting after one.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Switches the steady emission; live particles play out either way.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles per world unit the emitter travels, for trails that keep their spacing at any speed.</summary>
    public float RateOverDistance { get; set; }

    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 5f;
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    /// <summary>Colour of particles emitted from now on; ones already alive keep theirs.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies each particle's colour at birth and at death, blended by age in between.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;

    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    /// <summary>Fraction of its life over which a particle fades in from transparent.</summary>
    public float FadeInFraction { get; set; }

    /// <summary>Size at death as a multiple of the start size, blended by age.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>How much of the world's gravity pulls on particles; negative values make them rise.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of their speed particles lose per second.</summary>
    public float Drag { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Degrees: the cone's half angle, or for a ring the tilt of the flight toward <see cref="Direction"/>.</summary>
    public float ConeAngle
    {
        get => coneAngle;
        set
        {
            coneAngle = value;
            var (sin, cos) = MathF.SinCos(Math.Clamp(value, 0f, 180f) * MathUtil.Deg2Rad);
            coneSin = sin;
            coneCos = cos;
        }
    }

    public float ShapeRadius { get; set; }

    /// <summary>Centre of the shape in the emitter's own space, so several systems can share one object.</summary>
    public Vector3 ShapeOffset { get; set; }

    /// <summary>Main flight direction in the emitter's own space.</summary>
    public Vector3 Direction
    {
        get => direction;
        set
        {
            direction = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : Vector3.UnitY;
            var helper = MathF.Abs(direction.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
            tangent = Vector3.Normalize(Vector3.Cross(helper, direction));
            bitangent = Vector3.Cross(direction, tangent);
        }
    }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;
    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>For streaks: seconds of travel a streak spans beyond its size.</summary>
    public float LengthScale { get; set; } = 0.05f;

    /// <summary>How the quads are coloured; the renderer uses an unlit, blended white when none is set.</summary>
    public Material? Material { get; set; }

    public bool IsPlaying => playing;

    /// <summary>Whether particles are being emitted now.</summary>
    public bool IsEmitting => playing && EmissionEnabled;

    public int ParticleCount => count;

    /// <summary>The live particles, in the system's simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void AddBurst(float time, int particleCount) => bursts.Add(new ParticleBurst(time, particleCount));

    /// <summary>Starts emitting from the beginning of a cycle; bursts at time 0 go off in the next frame step.</summary>
    public void Play()
    {
        playing = true;
        cycleTime = 0f;
        emissionDebt = 0f;
        firstCycleStep = true;
        resyncPosition = true;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => count = 0;

    /// <summary>Emits up to <paramref name="particleCount"/> particles now, at the emitter.</summary>
    public void Emit(int particleCount)
    {
        var origin = SimulationSpace == ParticleSimulationSpace.World ? Transform.Position : Vector3.Zero;
        var rotation = Transform.Rotation;
        for (int i = 0; i < particleCount; i++)
        {
            Spawn(origin, rotation, 0f);
        }
    }

    /// <summary>The particle's colour now: its start colour times the lifetime blend, faded in over the first part of its life.</summary>
    public Color ColorOf(in Particle particle)
    {
        float t = particle.NormalizedAge;
        var color = particle.StartColor * Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, t);
        if (FadeInFraction > 0f && t < FadeInFraction)
        {
            color = color.WithAlpha(color.A * (t / FadeInFraction));
        }
        return color;
    }

    public float SizeOf(in Particle particle) => particle.StartSize * (1f + (EndSizeMultiplier - 1f) * particle.NormalizedAge);

    public Vector3 WorldPositionOf(in Particle particle) =>
        SimulationSpace == ParticleSimulationSpace.World ? particle.Position : Vector3.Transform(particle.Position, Transform.WorldMatrix);

    protected internal override void OnEnable()
    {
        World.Render.AddParticleSystem(this);
        if (PlayOnEnable)
        {
            Clear();
            Play();
        }
        resyncPosition = true;
    }

    protected internal override void OnDisable()
    {
        World.Render.RemoveParticleSystem(this);
        Clear();
    }

    protected internal override void LateUpdate()
    {
        float dt = World.Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        if (count > 0)
        {
            Simulate(dt);
        }
        if (playing)
        {
            Advance(dt);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Simulate(float dt)
    {
        var gravity = World.Physics.Gravity * (GravityModifier * dt);
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        bool accelerates = gravity != Vector3.Zero || keep != 1f;
        bool spins = AngularVelocity != default;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            if (accelerates)
            {
                p.Velocity = (p.Velocity + gravity) * keep;
            }
            p.Position += p.Velocity * dt;
            if (spins)
            {
                p.Rotation += p.AngularVelocity * dt;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Advance(float dt)
    {
        float start = cycleTime;
        cycleTime += dt;
        float duration = MathF.Max(Duration, 1e-3f);
        bool cycleEnds = cycleTime >= duration;
        if (bursts.Count > 0)
        {
            FireBursts(start, cycleTime, includeStart: firstCycleStep);
            if (cycleEnds && Looping)
            {
                FireBursts(0f, cycleTime - duration, includeStart: true);
            }
        }
        firstCycleStep = false;
        if (cycleEnds)
        {
            if (Looping)
            {
                cycleTime -= duration;
            }
            else
            {
                playing = false;
            }
        }
        if (!EmissionEnabled)
        {
            emissionDebt = 0f;
            resyncPosition = true;
            return;
        }
        bool world = SimulationSpace == ParticleSimulationSpace.World;
        var emitter = world ? Transform.Position : Vector3.Zero;
        if (resyncPosition)
        {
            lastEmitterPosition = emitter;
            resyncPosition = false;
        }
        float travelled = world ? Vector3.Distance(lastEmitterPosition, emitter) : 0f;
        emissionDebt += RateOverTime * dt + RateOverDistance * travelled;
        int due = (int)emissionDebt;
        if (due > 0)
        {
            emissionDebt -= due;
            var rotation = Transform.Rotation;
            for (int k = 0; k < due; k++)
            {
                // Spread the frame's particles along the path the emitter took, each aged by the time since it passed there.
                float along = (k + 0.5f) / due;
                Spawn(Vector3.Lerp(lastEmitterPosition, emitter, along), rotation, (1f - along) * dt);
            }
        }
        lastEmitterPosition = emitter;
    }

    private void FireBursts(float from, float to, bool includeStart)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if ((burst.Time > from || (includeStart && burst.Time == from)) && burst.Time <= to)
            {
                Emit(burst.Count);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Spawn(Vector3 origin, Quaternion rotation, float age)
    {
        if (count == particles.Length)
        {
            return;
        }
        var random = World.EffectsRandom;
        Vector3 offset;
        Vector3 heading;
        if (Shape == ParticleShape.Ring)
        {
            float around = random.Range(0f, MathF.Tau);
            var (sin, cos) = MathF.SinCos(around);
            var outward = tangent * cos + bitangent * sin;
            offset = ShapeOffset + outward * ShapeRadius;
            heading = outward * coneCos + direction * coneSin;
        }
        else
        {
            offset = ShapeRadius > 0f ? ShapeOffset + random.InsideUnitSphere() * ShapeRadius : ShapeOffset;
            heading = ConeDirection(random.Value, random.Value);
        }
        bool world = SimulationSpace == ParticleSimulationSpace.World;
        if (world)
        {
            offset = Vector3.Transform(offset, rotation);
            heading = Vector3.Transform(heading, rotation);
        }
        var velocity = heading * StartSpeed.Draw(random);
        float lifetime = MathF.Max(StartLifetime.Draw(random), 1e-3f);
        if (age >= lifetime)
        {
            return;
        }
        particles[count++] = new Particle
        {
            Position = origin + offset + velocity * age,
            Velocity = velocity,
            Age = age,
            Lifetime = lifetime,
            StartSize = StartSize.Draw(random),
            Rotation = StartRotation.Draw(random),
            AngularVelocity = AngularVelocity.Draw(random),
            StartColor = StartColor,
        };
    }

    /// <summary>A direction spread evenly over the cap of the cone around <see cref="Direction"/>.</summary>
    private Vector3 ConeDirection(float u, float v)
    {
        float cos = 1f - u * (1f - coneCos);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var (aroundSin, aroundCos) = MathF.SinCos(v * MathF.Tau);
        return direction * cos + (tangent * aroundCos + bitangent * aroundSin) * sin;
    }
}
