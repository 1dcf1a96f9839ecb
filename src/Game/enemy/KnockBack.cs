using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A short shove of an enemy along a big hit, run through its rigidbody so walls and other bodies still stop it.
/// The walk the body had (or was given meanwhile) resumes when the shove ends; the component sleeps in between.
/// </summary>
public sealed class KnockBack : Component, IFixedUpdate
{
    /// <summary>How far a shove carries an enemy on open ground, in world units.</summary>
    public const float Distance = 0.3f;

    public const float Duration = 0.1f;

    // The time left is counted down in fixed steps; a rounding error must not add a step.
    private const float StepSlack = 1e-4f;

    /// <summary>The body shoved; set by the template.</summary>
    public Rigidbody? body;

    private Vector3 push;
    private Vector3 resume;
    private float left;
    private bool running;

    public bool IsRunning => running;

    /// <summary>Starts (or renews) a shove along the direction's ground part; a shove that runs keeps the walk it saved.</summary>
    public void Play(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (body == null || flat.LengthSquared() < 1e-8f)
        {
            return;
        }

        if (!running)
        {
            resume = body.Velocity;
        }

        push = Vector3.Normalize(flat) * (Distance / Duration);
        left = Duration;
        running = true;
        body.Velocity = push;
        Enabled = true;
    }

    /// <summary>A walk given during a shove: the body takes it when the shove ends.</summary>
    public void ResumeWith(Vector3 velocity) => resume = velocity;

    public void FixedUpdate()
    {
        if (!running || body == null)
        {
            running = false;
            Enabled = false;
            return;
        }

        if (left > StepSlack)
        {
            // Renewed every step: a neighbour's push must not eat the shove.
            body.Velocity = push;
            left -= Context.Time.FixedDeltaTime;
            return;
        }

        body.Velocity = resume;
        running = false;
        Enabled = false;
    }

    // A body taken back by its pool mid-shove starts its next life without it.
    protected override void OnDisable() => running = false;
}
