namespace Cornerdrift.Desktop.Tests.Audio;

/// <summary>The sound device is one per process: tests that open it run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioDeviceCollection
{
    public const string Name = "Audio device";
}
