namespace Cornerdrift.Engine.Tests.Support;

/// <summary>The lines components write as their steps run, in order, for asserting on the order of a frame.</summary>
internal sealed class Journal
{
    public List<string> Lines { get; } = new();

    public void Write(string line) => Lines.Add(line);

    /// <summary>The lines that start with <paramref name="prefix"/>, in order.</summary>
    public List<string> Starting(string prefix) => Lines.FindAll(l => l.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The lines that end with <paramref name="suffix"/>, in order.</summary>
    public List<string> Ending(string suffix) => Lines.FindAll(l => l.EndsWith(suffix, StringComparison.Ordinal));

    public void Clear() => Lines.Clear();
}
