/*
 * Runs Init where no pool was created and checks that the missing ObjPool is logged, that a later
 * load returns null, and that recycling a stray node does not throw.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Core;

/// <summary>The resource manager on a world that never created its pools.</summary>
public sealed class ResourcesManagerWithoutPoolsTest : IDisposable
{
    private readonly TestGame bare = new();

    public void Dispose() => bare.Dispose();

    [Fact]
    public void Without_the_pools_the_loads_give_nothing_and_recycles_do_not_fail()
    {
        ResourcesManager.Instance.Init();

        Assert.True(bare.Logged(LogLevel.Error, "ObjPool"));
        Assert.Null(ResourcesManager.Instance.LoadArea("Area_01"));
        ResourcesManager.Instance.RecycleMapObj(new Node(bare.Context, "stray"));
    }
}
