namespace Hatchling.Desktop;

/// <summary>
/// Whether the player is with the window, from its focus and its minimised state read each frame: a minimise counts
/// as a focus loss (the game pauses and mutes as the player's settings say), whether or not the window manager also
/// takes the focus, and the return comes once the window is restored and, if it had the focus before, has it again.
/// The first focus state seen is the baseline, and a window that never had the focus (Xvfb) is only away while
/// minimised. While minimised nothing is drawn and the host runs few, slow frames.
/// </summary>
internal sealed class WindowPresence
{
    /// <summary>The length of a frame while minimised: the music keeps streaming and an unpaused level goes on.</summary>
    public const float IdleFrameSeconds = 0.05f;

    private bool hadFocus;
    private bool wasMinimised;

    /// <summary>True while the player is away: nothing counts as held then.</summary>
    public bool Away { get; private set; }

    /// <summary>True in the frame the player left or came back: the focus and pause events go out.</summary>
    public bool Changed { get; private set; }

    /// <summary>True while the window is minimised: no drawing, idle frames.</summary>
    public bool Idle { get; private set; }

    /// <summary>True in the first drawn frame after a minimise: it steps one ordinary frame, not the time spent away.</summary>
    public bool Restored { get; private set; }

    public void Update(bool focused, bool minimised)
    {
        hadFocus |= focused;
        var away = minimised || (hadFocus && !focused);
        Changed = away != Away;
        Away = away;
        Restored = wasMinimised && !minimised;
        Idle = minimised;
        wasMinimised = minimised;
    }
}
