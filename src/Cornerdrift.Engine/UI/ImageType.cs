namespace Cornerdrift.Engine.UI;

public enum ImageType
{
    /// <summary>The whole shape.</summary>
    Simple,

    /// <summary>Only the part that <see cref="Image.FillAmount"/> uncovers, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
