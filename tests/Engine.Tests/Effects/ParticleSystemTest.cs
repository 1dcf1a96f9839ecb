/*
 * Checks emission, lifetime, playback control, simulation space and spawn shapes of a particle
 * system by advancing a headless engine in 0.1 s steps and reading the live particles. xUnit
 * builds a new instance of the class per test case, so no engine state passes from one case to
 * another. Tests get their system from MakeSystem, which applies the settings before the node
 * becomes active, then step the host and assert. A burst at time 0 is not visible until the host
 * has stepped once, so single-burst tests step before they look.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests.Effects;

public sealed class ParticleSystemTest : IDisposable
{
    private readonly TestEngine engine = new(0.1f);
    private readonly HeadlessHost host;

    public ParticleSystemTest() => host = engine.Host;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// In the last case 60 particles are emitted over 3 s, but each lives 0.5 s, so only the latest
    /// 20 x 0.5 = 10 are still alive.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 1f, 10)] // rate x time while nothing dies
    [InlineData(10f, 10f, 2.5f, 25)]
    [InlineData(20f, 0.5f, 3f, 10)] // steady state: rate x lifetime
    public void The_rate_emits_over_time_and_lifetime_caps_the_count(float rate, float lifetime, float seconds, int expected)
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = rate;
            s.StartLifetime = lifetime;
        });

        host.StepSeconds(seconds);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_at_their_times_and_a_finished_system_stops_playing_when_its_particles_die()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 0f;
            s.Looping = false;
            s.Duration = 2f;
            s.StartLifetime = 1.5f;
            s.Bursts.Add(new ParticleBurst(0f, 20));
            s.Bursts.Add(new ParticleBurst(1f, 5));
        });

        // The clock reads 0.1 s after this step and 1.1 s after the next second, so the bursts at
        // 0 s and 1 s have fired by then.
        host.Step();
        Assert.Equal(20, system.ParticleCount);
        host.StepSeconds(1f);
        Assert.Equal(25, system.ParticleCount);
        // At 2.1 s the 2 s duration is over and the first 20 particles have outlived their 1.5 s.
        // The 5 born around 1 s live on to about 2.5 s, and they keep IsPlaying true although
        // IsEmitting is already false.
        host.StepSeconds(1f);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.Equal(5, system.ParticleCount);
        host.StepSeconds(1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_every_cycle()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 0f;
            s.Duration = 1f;
            s.StartLifetime = 10f;
            s.Bursts.Add(new ParticleBurst(0.5f, 3));
        });

        // Bursts fall at 0.5, 1.5 and 2.5 s, three particles each. The 10 s lifetime keeps the
        // early ones alive, so the count is the total emitted. Looping is not set here, so the
        // test relies on it being on by default.
        host.StepSeconds(3.05f);

        Assert.Equal(9, system.ParticleCount);
    }

    [Fact]
    public void Emission_beyond_the_capacity_is_dropped()
    {
        var system = MakeSystem(s =>
        {
            s.MaxParticles = 8;
            s.EmissionRate = 100f;
        });

        host.StepSeconds(1f);

        Assert.Equal(8, system.ParticleCount);
        Assert.Equal(8, system.Particles.Length);
    }

    [Fact]
    public void Stop_lets_particles_live_out_unless_cleared_and_pause_freezes_them()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 10f;
            s.StartLifetime = 1f;
        });
        host.StepSeconds(0.5f);

        // Five seconds is far beyond the 1 s lifetime, so the five particles survive only if
        // pausing stops their ageing as well as emission.
        system.Pause();
        host.StepSeconds(5f);
        Assert.True(system.IsPaused);
        Assert.Equal(5, system.ParticleCount);

        system.Play();
        // An explicit Stop clears IsPlaying at once, even with particles alive, unlike a system
        // that runs out its duration.
        system.Stop();
        Assert.False(system.IsPlaying);
        // The particles were born at different moments of the first half second, so after 0.55 s
        // some have died and some have not. Another 0.5 s takes even the youngest past 1 s.
        host.StepSeconds(0.55f);
        Assert.InRange(system.ParticleCount, 1, 4);
        host.StepSeconds(0.5f);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        host.StepSeconds(0.5f);
        // Clearing takes effect inside the call; no step is needed before the count reads zero.
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Child_systems_play_and_stop_with_their_parent()
    {
        var parent = MakeSystem(s => s.PlayOnAwake = false);
        var childNode = new Node(engine.Context, "Sparks", parent.Node);
        var child = childNode.AddComponent<ParticleSystem>();
        child.PlayOnAwake = false;

        parent.Play();
        Assert.True(child.IsPlaying);

        parent.Stop(withChildren: false);
        Assert.True(child.IsPlaying);
        // The parent is already stopped here, yet Stop must still pass the call on to its
        // children.
        parent.Stop();
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void Activation_plays_on_awake_and_deactivation_stops_and_clears()
    {
        var system = MakeSystem(s => s.EmissionRate = 10f);
        Assert.True(system.IsPlaying);
        host.StepSeconds(1f);

        // Deactivation also takes the system out of the engine's list of particle systems, and
        // activation puts it back and plays it again.
        system.Node.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.DoesNotContain(system, engine.Context.Effects.ParticleSystems);

        system.Node.SetActive(true);
        Assert.True(system.IsPlaying);
        Assert.Contains(system, engine.Context.Effects.ParticleSystems);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 10f)]
    public void Particles_report_world_positions_in_either_simulation_space(ParticleSimulationSpace space, float expectedX)
    {
        var system = MakeSystem(s =>
        {
            s.SimulationSpace = space;
            s.Shape = ParticleShape.Point;
            s.StartSpeed = 0f;
            s.EmissionRate = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        // The burst has to be emitted at the origin before the node moves. With no speed, a
        // world-space particle then stays at x = 0, while a local-space one is carried along to x
        // = 10.
        host.Step();

        system.Node.Position = new Vector3(10, 0, 0);
        host.Step();

        Assert.Equal(expectedX, system.Particles[0].Position.X, 4);
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_life_and_gravity_pulls_down()
    {
        var system = MakeSystem(s =>
        {
            s.Shape = ParticleShape.Point;
            s.StartSpeed = 0f;
            s.StartLifetime = 1f;
            s.StartSize = 2f;
            s.StartColor = new Vector4(1, 0.5f, 0, 1);
            s.GravityModifier = 1f;
            s.SizeOverLifetime = ParticleCurve.Linear(1f, 0f);
            s.ColorOverLifetime = ParticleGradient.Linear(Vector4.One, new Vector4(1, 1, 1, 0));
            s.EmissionRate = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        // The particle is born in this step with age 0, so the half second below brings it to
        // exactly half its life.
        host.Step();

        host.StepSeconds(0.5f);

        // At half life the size curve gives 0.5, so 2 x 0.5 = 1, and the gradient's alpha of 0.5
        // multiplies the start colour. A fall from rest at 9.81 would cover about 1.23 units, so
        // the last bound proves a fall without fixing its exact length.
        var particle = system.Particles[0];
        Assert.Equal(1f, particle.Size, 3);
        Assert.Equal(new Vector4(1, 0.5f, 0, 0.5f), particle.Color);
        Assert.True(particle.Position.Y < -1f);
    }

    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Box)]
    public void Shapes_place_particles_inside_their_bounds(ParticleShape shape)
    {
        var system = MakeSystem(s =>
        {
            s.Shape = shape;
            s.ShapeRadius = 2f;
            s.ShapeBoxSize = new Vector3(1, 2, 3);
            // Zero speed leaves the particles where they spawned, so their positions show the
            // shape alone.
            s.StartSpeed = 0f;
            s.EmissionRate = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 200));
        });

        host.Step();

        foreach (var particle in system.Particles)
        {
            var p = particle.Position;
            switch (shape)
            {
                case ParticleShape.Point:
                    Assert.Equal(Vector3.Zero, p);
                    break;
                case ParticleShape.Sphere:
                    Assert.True(p.Length() <= 2.0001f);
                    break;
                // The cone's base is a disc in the XY plane, whereas the circle lies flat in the
                // XZ plane.
                case ParticleShape.Cone:
                    Assert.Equal(0f, p.Z, 4);
                    Assert.True(new Vector2(p.X, p.Y).Length() <= 2.0001f);
                    break;
                case ParticleShape.Circle:
                    Assert.Equal(0f, p.Y, 4);
                    Assert.True(new Vector2(p.X, p.Z).Length() <= 2.0001f);
                    break;
                default:
                    // ShapeBoxSize holds full edge lengths, so the limits are half of 1, 2 and 3.
                    Assert.True(MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 1f && MathF.Abs(p.Z) <= 1.5f);
                    break;
            }
        }
    }

    [Fact]
    public void A_cone_sends_particles_forward_within_its_angle()
    {
        var system = MakeSystem(s =>
        {
            s.Shape = ParticleShape.Cone;
            s.ShapeAngle = 30f;
            // With no base radius the particles start at the origin, so a particle's position is
            // also its direction of travel.
            s.ShapeRadius = 0f;
            s.StartSpeed = 10f;
            s.EmissionRate = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 100));
        });
        host.Step();
        // After the first step the particles still stand at the origin, where Normalize would give
        // NaN. The second step moves them away from it.
        host.Step();

        foreach (var particle in system.Particles)
        {
            var direction = Vector3.Normalize(particle.Position);
            Assert.True(Vector3.Dot(direction, Vector3.UnitZ) >= MathF.Cos(30.01f * MathF.PI / 180f));
        }
    }

    /// <summary>
    /// Adding the component to an inactive node delays its activation until configure has run.
    /// Otherwise settings such as PlayOnAwake = false or a burst at time 0 could arrive after
    /// playback had begun.
    /// </summary>
    private ParticleSystem MakeSystem(Action<ParticleSystem> configure)
    {
        var node = new Node(engine.Context, "Effect");
        node.SetActive(false);
        var system = node.AddComponent<ParticleSystem>();
        configure(system);
        node.SetActive(true);
        return system;
    }
}
