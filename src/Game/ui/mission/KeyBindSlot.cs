using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// One key binding of the settings panel: shows the action and its key; pressed, it waits for the next key and binds
/// it (saved at once; Escape gives up, keys that keep their own meaning are passed over). While it waits the panel's
/// key navigation rests, so the key pressed is the binding, not a move.
/// </summary>
public sealed class KeyBindSlot : Component, IUpdate
{
    public const string WaitingText = "请按键";

    public KeyAction action;
    public Text? txtCaption;
    public string caption = "";

    private long startedFrame = -1;
    private long finishedFrame = -1;

    public bool IsWaiting { get; private set; }

    /// <summary>Shows the action's current key.</summary>
    public void Refresh()
    {
        if (txtCaption != null)
        {
            LocalizedText.Set(txtCaption, IsWaiting ? "{0} " + WaitingText : "{0} {1}", caption, DesktopSettingData.Instance.GetKey(action));
        }
    }

    public void OnClick()
    {
        var frame = Context.Time.FrameCount;
        if (IsWaiting || frame == finishedFrame)
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        IsWaiting = true;
        startedFrame = frame;
        PanelNavigator.Instance?.Rest(true, frame);
        Refresh();
    }

    public void Update()
    {
        if (!IsWaiting || Context.Time.FrameCount == startedFrame || Context.Input.PressedKeyName is not { } name)
        {
            return;
        }

        if (name == "Escape")
        {
            Finish();
        }
        else if (!DesktopSettingData.IsReservedKey(name))
        {
            DesktopSettingData.Instance.SetKey(action, name);
            Finish();
        }
    }

    protected override void OnDisable()
    {
        if (IsWaiting)
        {
            Finish();
        }
    }

    private void Finish()
    {
        IsWaiting = false;
        finishedFrame = Context.Time.FrameCount;
        PanelNavigator.Instance?.Rest(false, finishedFrame);
        Refresh();
    }
}
