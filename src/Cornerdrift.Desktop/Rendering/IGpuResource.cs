namespace Cornerdrift.Desktop.Rendering;

/// <summary>Something uploaded to the graphics card from an engine object that may change or be dropped.</summary>
internal interface IGpuResource : IDisposable
{
    /// <summary>The frame this was last drawn in, so uploads the game dropped can be freed.</summary>
    long LastUsedFrame { get; set; }

    /// <summary>Brings the upload up to its source's current version.</summary>
    void Refresh();
}
