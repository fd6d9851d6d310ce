namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// Sort orders of a frame's draws, held as cached delegates so sorting allocates nothing (a struct comparer
/// would be boxed and wrapped in a new delegate on every sort).
/// </summary>
internal static class DrawOrder
{
    /// <summary>
    /// Opaque surfaces go by material, so each material's uniforms are set once, then mirrored or not, so the culled
    /// side changes seldom, then near to far, so the depth test rejects hidden pixels before they are shaded.
    /// </summary>
    public static readonly Comparison<DrawItem> Opaque = CompareOpaque;

    /// <summary>Transparent surfaces go far to near, so each blends over what lies behind it.</summary>
    public static readonly Comparison<DrawItem> Transparent = CompareTransparent;

    private static int CompareOpaque(DrawItem a, DrawItem b)
    {
        int byMaterial = a.MaterialKey.CompareTo(b.MaterialKey);
        if (byMaterial != 0)
        {
            return byMaterial;
        }
        int byMirroring = a.Mirrored.CompareTo(b.Mirrored);
        return byMirroring != 0 ? byMirroring : a.Depth.CompareTo(b.Depth);
    }

    private static int CompareTransparent(DrawItem a, DrawItem b) => b.Depth.CompareTo(a.Depth);
}
