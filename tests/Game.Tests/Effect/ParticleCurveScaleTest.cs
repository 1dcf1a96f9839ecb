/*
 * Checks that ParticleCurveScale sets the particles' start size from its curve, read at the
 * parent's X scale, each time it is activated. Both tests build the nodes inactive and set the
 * fields first, since the work happens on activation.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Effect;

public sealed class ParticleCurveScaleTest : IDisposable
{
    private readonly FightDriver world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_activation_sizes_the_particles_from_the_parent_x_scale()
    {
        var storm = new Node(world.Context, "Storm");
        // Inactive before the components are added, so the first activation already finds parentGo
        // and AC set.
        storm.SetActive(false);
        var node = new Node(world.Context, "Particles", storm);
        var ps = node.AddComponent<ParticleSystem>();
        var scale = node.AddComponent<ParticleCurveScale>();
        scale.parentGo = storm;
        // The line runs from 0 to 10, so a scale of 0.5 gives size 5 and 0.2 gives 2.
        scale.AC = ParticleCurve.Linear(0f, 10f);

        storm.LocalScale = new Vector3(0.5f, 1f, 0.5f);
        storm.SetActive(true);
        Assert.Equal(5f, ps.StartSize.Max);

        storm.SetActive(false);
        storm.LocalScale = new Vector3(0.2f, 1f, 0.2f);
        storm.SetActive(true);
        Assert.Equal(2f, ps.StartSize.Max);
    }

    [Fact]
    public void Without_a_parent_it_asks_for_one_and_leaves_the_size()
    {
        var node = new Node(world.Context, "Particles");
        node.SetActive(false);
        var ps = node.AddComponent<ParticleSystem>();
        node.AddComponent<ParticleCurveScale>().AC = ParticleCurve.Linear(0f, 10f);

        node.SetActive(true);

        Assert.True(world.LoggedError("请拖入父物体"));
        // The size is still the 1 that the particle system started with, not a value from the
        // curve.
        Assert.Equal(1f, ps.StartSize.Max);
    }
}
