using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// The raylib calls a level reaches only late, at its first outline or mesh drawn on its own. A
/// call's stub is made the first time it is called, on whatever frame that is; these are made as
/// the renderer starts instead, so that frame allocates nothing. Only these: making every
/// raylib stub up front would slow the window's start.
/// </summary>
internal static class LateDrawCalls
{
    public static void Bind()
    {
        Marshal.Prelink(typeof(Raylib).GetMethod(nameof(Raylib.DrawMesh), [typeof(Mesh), typeof(Material), typeof(Matrix4x4)])!);
        Marshal.Prelink(typeof(Rlgl).GetMethod(nameof(Rlgl.SetCullFace), [typeof(int)])!);
    }
}
