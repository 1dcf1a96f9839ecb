namespace Hatchling.Engine;

public sealed partial class EngineContext
{
    /// <summary>
    /// Runs one frame: messages -> fixed steps (fixed updates, then physics; 0..n per frame, capped) ->
    /// input -> update -> timed routines and delayed calls -> animation -> tweens -> late update ->
    /// effects -> render -> end-of-frame waits -> destroy queue -> pending scene load.
    /// Components waiting for Start are started before each callback phase.
    /// </summary>
    public void RunFrame(float unscaledDelta, IFrameRenderer? renderer = null)
    {
        MakeCurrent();
        Time.BeginFrame(unscaledDelta);
        Messages.Deliver();

        Time.FixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime - 1e-6)
        {
            if (steps == Time.MaxFixedStepsPerFrame)
            {
                // Catch-up cap: drop the backlog instead of spiralling after a stall.
                Time.FixedAccumulator = 0;
                break;
            }

            Time.FixedAccumulator -= Time.FixedDeltaTime;
            Scene.RunPendingStarts();
            Time.InFixedStep = true;
            Scene.RunFixedUpdates();
            StepPhysics(Time.FixedDeltaTime);
            Time.AdvanceFixed();
            Time.InFixedStep = false;
            steps++;
        }

        Input.BeginFrame();
        ProcessInput();
        Scene.RunPendingStarts();
        Scene.RunUpdates();
        Scheduler.RunFramePass();
        UpdateAnimation(Time.DeltaTime);
        UpdateTweens(Time.DeltaTime, Time.UnscaledDeltaTime);
        Scene.RunPendingStarts();
        Scene.RunLateUpdates();
        UpdateEffects(Time.DeltaTime);
        renderer?.Render(this);
        Scheduler.RunEndOfFrame();
        Input.EndFrame();
        Scene.FlushDestroyQueue();
        Scenes.ApplyPending();
        LastFixedSteps = steps;
    }

    /// <summary>Fixed steps the last frame ran.</summary>
    public int LastFixedSteps { get; private set; }

    public void SendApplicationPause(bool paused) => Scene.SendApplicationPause(paused);

    public void SendApplicationFocus(bool focused)
    {
        if (!focused)
        {
            Input.ReportPointerLost();
        }

        Scene.SendApplicationFocus(focused);
    }

    /// <summary>Tells the components the application quits, then writes the preferences.</summary>
    public void SendApplicationQuit()
    {
        Scene.SendApplicationQuit();
        Prefs.Save();
    }

    // Hooks the engine's other rooms implement in their own partial files.
    partial void StepPhysics(float fixedDelta);

    partial void ProcessInput();

    partial void UpdateAnimation(float delta);

    partial void UpdateTweens(float delta, float unscaledDelta);

    partial void UpdateEffects(float delta);
}
