using System.Runtime.InteropServices;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer, for cameras that draw over what earlier cameras left. Raylib
/// clears colour and depth together, so this goes to OpenGL itself.
/// </summary>
internal static partial class DepthClear
{
    private const uint DepthBufferBit = 0x100;
    private static bool _unavailable;

    /// <returns>False when OpenGL could not be reached; the caller then clears both.</returns>
    public static bool TryClear()
    {
        if (_unavailable)
        {
            return false;
        }

        try
        {
            GlClear(DepthBufferBit);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
