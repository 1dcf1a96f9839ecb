/*
 * Show pauses the game and animates the body in. Both buttons close through OnCloseClick first and
 * then restart or resume the level. Hide itself does not resume, so any new way of closing the
 * panel must call GameResume or RestartLv too.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Opened by the HUD's pause button: holds the level in the pause state until the player resumes or quits (quit restarts the level).</summary>
public sealed class PausePanel : BasePanel
{
    /// <summary>
    /// Serves as both delay and duration: the body starts to open at 0.2 s and is full width at 0.4
    /// s.
    /// </summary>
    private const float BodyTurn = 0.2f;

    public Node? goContent;

    public static PausePanel? Instance => ContextInstance.Get<PausePanel>();

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
    }

    public override void Show()
    {
        base.Show();
        if (goContent != null)
        {
            // A closing tween from the last button press may still be running when the panel
            // reopens, and would squeeze the body shut again.
            goContent.DOKill();
            goContent.LocalScale = new Vector3(0f, 1f, 1f);
            goContent.DOScaleX(1f, BodyTurn).SetDelay(BodyTurn);
        }

        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Pause);
        GameMgr.Instance.GamePause();
        AdManager.Instance.ShowAD(ADSpot.PauseStart);
    }

    public override void Hide()
    {
        base.Hide();
        AdManager.Instance.ShowAD(ADSpot.PauseEnd);
    }

    public void QuitBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        OnCloseClick();
        GameMgr.Instance.RestartLv();
        goContent?.DOScaleX(0f, BodyTurn);
    }

    public void CanelBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        OnCloseClick();
        GameMgr.Instance.GameResume();
        goContent?.DOScaleX(0f, BodyTurn);
    }
}
