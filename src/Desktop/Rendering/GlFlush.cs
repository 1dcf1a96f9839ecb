using System.Runtime.InteropServices;
using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// glFlush of the platform's GL library (raylib does not offer it). Software GL (Mesa's llvmpipe) rasterises only
/// what it was flushed, and otherwise starts at the buffer swap: flushed mid-frame, its threads draw the first part
/// while this thread still feeds it the rest. A GPU driver just submits what it holds. Without the library the
/// call does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly string[] Libraries = OperatingSystem.IsWindows()
        ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS()
            ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];

    private static readonly delegate* unmanaged<void> Function = Resolve();

    public static void Flush()
    {
        if (Function != null)
        {
            Function();
        }
    }

    private static delegate* unmanaged<void> Resolve()
    {
        foreach (var name in Libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
            {
                return (delegate* unmanaged<void>)address;
            }
        }

        Log.Warning($"No glFlush in {string.Join(" or ", Libraries)}: software GL draws each frame only at its end.");
        return null;
    }
}
