using System.Runtime.InteropServices;
using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// The C heap the GL driver allocates from. Software GL (Mesa's llvmpipe) takes and frees several megabytes for
/// every frame's binned triangles; glibc gives the top of its heap back to the kernel whenever that much is free
/// and takes it again in the next frame, so a crowd's frame spent half its main-thread time in page faults.
/// Keeping freed memory (up to 256 MB at the top, blocks below 32 MB off mmap) ends the churn.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>Call once before the window opens; does nothing off glibc.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            if (MallOpt(TrimThreshold, 256 << 20) == 0 || MallOpt(MmapThreshold, 32 << 20) == 0)
            {
                Log.Warning("The C heap kept its trimming (mallopt refused); software GL frames may page-fault.");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl and others): their heaps are left as they are.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);
}
