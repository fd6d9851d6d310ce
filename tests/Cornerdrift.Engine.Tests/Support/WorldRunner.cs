using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Tests.Support;

/// <summary>Drives a world the way a test reads: build, <see cref="Step"/> some frames, <see cref="RunUntil"/> something happens.</summary>
internal sealed class WorldRunner
{
    /// <summary>A frame time that is exact in binary, so clock sums carry no rounding.</summary>
    public const float Frame = 1f / 64f;

    public WorldRunner(int seed = 1, float frameTime = Frame)
    {
        World = new World(seed);
        FrameTime = frameTime;
    }

    public World World { get; }
    public float FrameTime { get; set; }
    public Journal Journal { get; } = new();
    public long FrameCount => World.Time.FrameCount;

    public WorldRunner Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
        }
        return this;
    }

    /// <summary>Steps until <paramref name="condition"/> holds and returns the frames it took; fails after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }
            if (frames < maxFrames)
            {
                World.Step(FrameTime);
            }
        }
        Assert.Fail($"Condition not met within {maxFrames} frames");
        return -1;
    }

    /// <summary>A new root object carrying one component of type <typeparamref name="T"/>.</summary>
    public T Add<T>(string name) where T : Component, new() => World.CreateObject(name).AddComponent<T>();

    /// <summary>A new object with a probe that writes its steps to the journal under <paramref name="label"/>.</summary>
    public T Probe<T>(string label, Transform? parent = null) where T : Probe, new()
    {
        using (World.Construct())
        {
            var probe = World.CreateObject(label, parent).AddComponent<T>();
            probe.Label = label;
            probe.Journal = Journal;
            return probe;
        }
    }

    public Probe Probe(string label, Transform? parent = null) => Probe<Probe>(label, parent);
}
