namespace Hatchling.Engine;

/// <summary>Frame and fixed-step time. Inside a fixed step <see cref="DeltaTime"/> reads the fixed step.</summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float frameDelta;

    /// <summary>Scaled seconds of this frame (the fixed step while fixed updates run).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled seconds of fixed steps since start.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public long FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = 30;

    /// <summary>Most fixed steps one frame may run; after a stall the rest of the backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        frameDelta = unscaledDelta * TimeScale;
        Time += frameDelta;
        RealtimeSinceStartup += unscaledDelta;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
