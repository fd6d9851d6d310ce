using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer, for a camera that draws over earlier cameras. rlgl clears colour and depth
/// together, so this calls the OpenGL clear that raylib's own loader resolved and exports.
/// </summary>
internal static unsafe class DepthClear
{
    private const uint DepthBufferBit = 0x00000100;

    private static nint clearSlot = -1;

    /// <summary>Clears depth; returns false where the library does not export its OpenGL entry points.</summary>
    public static bool TryClear()
    {
        if (clearSlot == -1)
        {
            clearSlot = FindClearSlot();
        }
        if (clearSlot == 0)
        {
            return false;
        }
        var clear = *(delegate* unmanaged<uint, void>*)clearSlot;
        if (clear == null)
        {
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        clear(DepthBufferBit);
        return true;
    }

    private static nint FindClearSlot()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) &&
            NativeLibrary.TryGetExport(library, "glad_glClear", out var slot))
        {
            return slot;
        }
        return 0;
    }
}
