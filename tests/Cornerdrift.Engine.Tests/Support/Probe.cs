using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Tests.Support;

/// <summary>A component that writes "label.Step" to a journal for every lifecycle step the world runs on it.</summary>
internal class Probe : Component
{
    public string Label { get; set; } = "";
    public Journal Journal { get; set; } = new();

    /// <summary>The frame in which each step first ran, by step name.</summary>
    public Dictionary<string, long> FirstFrame { get; } = new();

    public int Count(string step) => Journal.Lines.Count(l => l == $"{Label}.{step}");

    protected void Note(string step)
    {
        FirstFrame.TryAdd(step, World.Time.FrameCount);
        Journal.Write($"{Label}.{step}");
    }

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

[ExecutionOrder(-10)]
internal class EarlyProbe : Probe
{
}

[ExecutionOrder(10)]
internal class LateProbe : Probe
{
}
