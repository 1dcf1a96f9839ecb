namespace Hatchling.Engine;

/// <summary>Hands out the process-wide instance numbers of nodes and components.</summary>
internal static class InstanceIds
{
    private static int last;

    public static int Next() => Interlocked.Increment(ref last);
}
