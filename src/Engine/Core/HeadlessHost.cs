using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Steps the real frame loop with a fixed frame time and no renderer; tests, benchmarks and
/// --headless runs drive it. Pointer input is simulated in screen points (origin bottom-left).
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(EngineContext context, float frameTime = 1f / 30f)
    {
        Context = context;
        FrameTime = frameTime;
    }

    public EngineContext Context { get; }

    public float FrameTime { get; set; }

    public IFrameRenderer? Renderer { get; set; }

    public void Step() => Context.RunFrame(FrameTime, Renderer);

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Steps whole frames until at least the given scaled seconds have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var end = Context.Time.Time + seconds;
        while (Context.Time.Time < end - 1e-6)
        {
            if (Context.Time.TimeScale <= 0f || FrameTime <= 0f)
            {
                // Scaled time stands still: stepping on would never end.
                throw new InvalidOperationException("StepSeconds needs a positive time scale and frame time.");
            }

            Step();
        }
    }

    /// <summary>Steps until the condition holds or the frame budget runs out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void PressAt(Vector2 screenPoint) => Context.Input.ReportPointer(true, screenPoint);

    public void MoveTo(Vector2 screenPoint) => Context.Input.ReportPointer(true, screenPoint);

    public void Release() => Context.Input.ReportPointer(false, Context.Input.PointerPosition);

    /// <summary>Press, hold for one frame, release: a tap at the point.</summary>
    public void Tap(Vector2 screenPoint)
    {
        PressAt(screenPoint);
        Step();
        Release();
        Step();
    }
}
