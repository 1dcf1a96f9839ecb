using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A particle emitter simulated headless after the late updates each frame (scaled frame time).
/// A cycle lasts <see cref="Duration"/> seconds: the rate emits over it, the bursts fire at their times,
/// and a looping system starts the next cycle; a non-looping one stops emitting and stops playing when
/// its last particle dies. Particles live in a fixed array of <see cref="MaxParticles"/>; emission beyond
/// it is dropped. <see cref="Particles"/> is the read-only view the renderer draws.
/// Playing, stopping, pausing and clearing act on the systems below this one too, unless told otherwise.
/// Deactivation stops and clears the system; with <see cref="PlayOnAwake"/> every activation plays it.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;
    private const int MaxCyclesPerStep = 16;
    private const int DefaultMaxParticles = 256;
    private readonly List<ParticleSystem> family = new();

    // Made at the first emission unless set while building: builders set their own capacity, and every pooled
    // copy would otherwise first make (and drop) a default array of 25 KB.
    private Particle[] particles = Array.Empty<Particle>();
    private int maxParticles = DefaultMaxParticles;
    private int count;
    private float cycleTime;
    private float emitDebt;
    private bool playing;
    private bool emitting;
    private bool paused;
    private RandomSource? random;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Capacity of the particle array (set while building; changing it clears the system).</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(1, value);
            particles = new Particle[maxParticles];
            count = 0;
        }
    }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public ParticleRange StartLifetime { get; set; } = 5f;

    public ParticleRange StartSpeed { get; set; } = 5f;

    public ParticleRange StartSize { get; set; } = 1f;

    /// <summary>Degrees about the view axis.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second about the view axis.</summary>
    public ParticleRange RotationSpeed { get; set; } = 0f;

    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Multiple of 9.81 units/s² pulling along world -y.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second over the cycle.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    /// <summary>Multiplies the start size over the particle's life (0..1); null keeps the start size.</summary>
    public ParticleCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over the particle's life (0..1); null keeps the start colour.</summary>
    public ParticleGradient? ColorOverLifetime { get; set; }

    /// <summary>Playing: started and neither stopped, paused nor finished (a stopped system's particles still fade out).</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => paused;

    public bool IsEmitting => emitting && !paused;

    public bool IsStopped => !playing && !paused;

    /// <summary>Still emitting or showing particles.</summary>
    public bool IsAlive => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    /// <summary>The live particles, for drawing; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.PlaySelf();
        }
    }

    /// <summary>Stops emitting; the particles live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            system.StopSelf(clear);
        }
    }

    /// <summary>Freezes emission and particles; <see cref="Play"/> resumes.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.paused = system.playing || system.count > 0;
        }
    }

    /// <summary>Removes every live particle; emission goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.count = 0;
        }
    }

    // The stream is made with the component (while a pooled copy is built), not at its first play.
    internal override void Attach(Node node)
    {
        base.Attach(node);
        random ??= Context.Effects.NextRandom();
    }

    protected override void OnEnable()
    {
        Context.Effects.Add(this);
        if (PlayOnAwake)
        {
            PlaySelf();
        }
    }

    protected override void OnDisable()
    {
        StopSelf(clear: true);
        Context.Effects.Remove(this);
    }

    internal int EffectsIndex { get; set; } = -1;

    internal void Simulate(float delta)
    {
        if (paused || (!emitting && count == 0))
        {
            return;
        }

        var world = Node.WorldMatrix;
        var gravity = new Vector3(0f, -Gravity * GravityModifier * delta, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
        {
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Node.Rotation));
        }

        Advance(delta, gravity, world);
        if (emitting)
        {
            EmitOver(delta, world);
        }

        if (!emitting && count == 0)
        {
            playing = false;
        }
    }

    private void PlaySelf()
    {
        if (paused)
        {
            paused = false;
            return;
        }

        if (playing && emitting)
        {
            return;
        }

        playing = true;
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
    }

    private void StopSelf(bool clear)
    {
        playing = false;
        emitting = false;
        paused = false;
        if (clear)
        {
            count = 0;
        }
    }

    private List<ParticleSystem> Family(bool withChildren)
    {
        family.Clear();
        if (withChildren && Node.ActiveInHierarchy)
        {
            Node.GetComponentsInChildren(family);
        }

        if (!family.Contains(this))
        {
            family.Add(this);
        }

        return family;
    }

    private void Advance(float delta, Vector3 gravityStep, Matrix4x4 world)
    {
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                // Swap in the last particle; it was already advanced (the loop runs from the end).
                particles[i] = particles[--count];
                continue;
            }

            p.Velocity += gravityStep;
            p.SimulatedPosition += p.Velocity * delta;
            p.Rotation += p.AngularVelocity * delta;
            Shade(ref p, local, world);
        }
    }

    private void EmitOver(float delta, Matrix4x4 world)
    {
        var duration = MathF.Max(Duration, 0.01f);
        var remaining = delta;
        for (var cycle = 0; cycle < MaxCyclesPerStep && remaining > 0f && emitting; cycle++)
        {
            var step = MathF.Min(remaining, duration - cycleTime);
            var from = cycleTime;
            var to = cycleTime + step;
            foreach (var burst in Bursts)
            {
                if (from <= burst.Time && burst.Time < to)
                {
                    Emit(burst.Count, world);
                }
            }

            emitDebt += EmissionRate * step;
            var due = (int)emitDebt;
            emitDebt -= due;
            Emit(due, world);

            cycleTime = to;
            remaining -= step;
            if (cycleTime >= duration)
            {
                if (Looping)
                {
                    cycleTime = 0f;
                }
                else
                {
                    emitting = false;
                }
            }
        }
    }

    private void Emit(int amount, Matrix4x4 world)
    {
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var rotation = Node.Rotation;
        var rng = random!;
        if (particles.Length != maxParticles)
        {
            particles = new Particle[maxParticles];
        }

        for (var n = 0; n < amount && count < particles.Length; n++)
        {
            ParticleShapeSampler.Sample(Shape, ShapeRadius, ShapeAngle, ShapeBoxSize, rng, out var position, out var direction);
            ref var p = ref particles[count++];
            var speed = StartSpeed.Draw(rng);
            p.SimulatedPosition = local ? position : Vector3.Transform(position, world);
            p.Velocity = (local ? direction : Vector3.Transform(direction, rotation)) * speed;
            p.Age = 0f;
            p.Lifetime = MathF.Max(StartLifetime.Draw(rng), 1e-3f);
            p.StartSize = StartSize.Draw(rng);
            p.StartColor = StartColor;
            p.Rotation = StartRotation.Draw(rng);
            p.AngularVelocity = RotationSpeed.Draw(rng);
            Shade(ref p, local, world);
        }
    }

    private void Shade(ref Particle p, bool local, Matrix4x4 world)
    {
        var life = p.Age / p.Lifetime;
        p.Size = SizeOverLifetime != null ? p.StartSize * SizeOverLifetime.Evaluate(life) : p.StartSize;
        p.Color = ColorOverLifetime != null ? p.StartColor * ColorOverLifetime.Evaluate(life) : p.StartColor;
        p.Position = local ? Vector3.Transform(p.SimulatedPosition, world) : p.SimulatedPosition;
    }
}
