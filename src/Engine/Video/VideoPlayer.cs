namespace Hatchling.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> into its own node (the UI image the renderer paints the frame in).
/// Time runs in unscaled frame time. At the clip's end <see cref="LoopPointReached"/> fires; a looping
/// player goes on from the start, another stops on its last frame.
/// </summary>
public sealed class VideoPlayer : Component, IUpdate
{
    private VideoClip? clip;

    public VideoClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            IsPrepared = false;
            IsPlaying = false;
            IsPaused = false;
            Time = 0;
            IsLooping = value?.Loop ?? false;
        }
    }

    /// <summary>Starts as the clip's own setting when a clip is given.</summary>
    public bool IsLooping { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPrepared { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; set; }

    public event Action<VideoPlayer>? PrepareCompleted;

    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Makes the clip ready (at once: frames are procedural) and raises <see cref="PrepareCompleted"/>.</summary>
    public void Prepare()
    {
        if (clip == null || IsPrepared)
        {
            return;
        }

        IsPrepared = true;
        PrepareCompleted?.Invoke(this);
    }

    /// <summary>Plays from where it is (the start after <see cref="Stop"/>), resuming a pause.</summary>
    public void Play()
    {
        if (clip == null)
        {
            Context.Logger.Write(LogLevel.Warning, $"Video player '{Node.Name}' has no clip to play.");
            return;
        }

        Prepare();
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    /// <summary>Stops and goes back to the start.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0;
    }

    /// <summary>Paints the current frame (the renderer calls this).</summary>
    public void PaintFrame(IVideoCanvas canvas) => clip?.Paint(canvas, (float)Math.Min(Time, clip.Length));

    void IUpdate.Update()
    {
        if (!IsPlaying || clip == null)
        {
            return;
        }

        Time += Context.Time.UnscaledDeltaTime;
        if (Time < clip.Length)
        {
            return;
        }

        if (IsLooping)
        {
            Time %= clip.Length;
        }
        else
        {
            Time = clip.Length;
            IsPlaying = false;
        }

        LoopPointReached?.Invoke(this);
    }
}
