using System.Runtime;

namespace Hatchling.Desktop;

/// <summary>
/// The runtime's multi-core JIT profile of the windowed game's start, kept in the data directory: each run records
/// the methods it compiled and writes them when it ends; the next run compiles them on other cores, ahead of the main
/// thread that would wait for each. Most of what is still compiled at start is the framework's generic code over the
/// game's own types, which the precompiled images cannot hold. The runtime checks the file against the assemblies
/// loaded (a profile from another build is skipped module by module) and ignores a file it cannot read.
/// </summary>
internal static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Only the copy that holds the data directory's lock may call this: the profile is written at exit.</summary>
    public static void Start(string dataDirectory)
    {
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
