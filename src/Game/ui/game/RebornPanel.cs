/*
 * Runs the revive offer as a coroutine that Show starts and that ends by itself, on Hide or on a
 * decline. Each round lasts one second, made of two half ticks, and shares countDownTime,
 * isCanReborn and isPauseCountDown with the button handlers. The video button freezes the rounds
 * through the flag; OnRebornVideo then revives the hero or lets them go on. Declining and running
 * out of time both end in GiveUp, which closes this panel before the end panel opens.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Offered 0.8 s after the hero dies: a revive, free once per player and afterwards for a rewarded video, within a
/// five-step countdown. When the countdown runs out or the player declines, the level is lost and the lost-level
/// panel follows. The countdown lives only while the panel is open.
/// </summary>
public sealed class RebornPanel : BasePanel
{
    private const float HalfTick = 0.5f;
    private static readonly Vector4 HeartWhite = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 HeartGrey = new(120f / 255f, 120f / 255f, 120f / 255f, 1f);

    public Text? countDownTimeText;
    public Node? goAdRebornBtn;
    public Node? goCanelBtn;
    public Node? goFreeRebornBtn;
    public Node? goHeartImg;
    /// <summary>
    /// Read only at the start of a round: a pause set in mid-round lets that round finish, so the
    /// count still drops by one before it holds.
    /// </summary>
    public bool isPauseCountDown;
    public int maxCountDownTime = 5;
    public int countDownTime;
    /// <summary>
    /// Turns false when the time has run out, which shuts the video button; the next countdown sets
    /// it true again.
    /// </summary>
    public bool isCanReborn = true;
    /// <summary>
    /// True from the tap until the video's callback, so a second tap cannot ask for another video.
    /// </summary>
    public bool isClickAd;

    /// <summary>
    /// The running countdown, or null when there is none to stop.
    /// </summary>
    private Coroutine? countDown;

    private static string CurLevel => PlayerData.Instance.CurLv.ToString(CultureInfo.InvariantCulture);

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Reborn);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_Reborn_Show, "level", CurLevel);
        // Must be set before the coroutine starts, because CountDown takes its first label and
        // number of rounds from it.
        countDownTime = maxCountDownTime;
        goCanelBtn?.SetActive(false);
        isPauseCountDown = false;
        if (goHeartImg?.GetComponent<Image>() is { } heart)
        {
            heart.Color = HeartWhite;
        }

        // A countdown left from an earlier opening would run beside the new one and lower the same
        // number twice a second.
        StopCountDown();
        countDown = StartCoroutine(CountDown());
        AdManager.Instance.ShowAD(ADSpot.RebornStart);
        // Exactly one of the two revive buttons is offered, depending on whether the free revive
        // is spent.
        var usedFree = PlayerData.Instance.IsUsedFreeReborn;
        goAdRebornBtn?.SetActive(usedFree);
        goFreeRebornBtn?.SetActive(!usedFree);
    }

    public override void Hide()
    {
        base.Hide();
        StopCountDown();
        AdManager.Instance.ShowAD(ADSpot.RebornEnd);
    }

    /// <summary>
    /// Ends the countdown for good: clearing the flag later does not bring the coroutine back, only
    /// Show starts a new one.
    /// </summary>
    public void StopRebornCountDown()
    {
        isPauseCountDown = true;
        StopCountDown();
    }

    public void AdRebornBtnOnClick()
    {
        if (!isCanReborn || isClickAd)
        {
            return;
        }

        isClickAd = true;
        // Paused, not stopped, so that a failed video can continue from the number it held.
        isPauseCountDown = true;
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_Reborn_Click, "level", CurLevel);
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        AdManager.Instance.ShowAD(ADSpot.VideoReborn, OnRebornVideo);
    }

    public void FreeRebornBtnOnClick()
    {
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Free_Reborn, "level", CurLevel);
        OnCloseClick();
        GameMgr.Instance.Reborn();
        // From now on Show offers the video button in place of the free one.
        PlayerData.Instance.IsUsedFreeReborn = true;
    }

    public void CancelBtnOnClick()
    {
        // Stopped first, so the countdown cannot run out and give up a second time.
        StopRebornCountDown();
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        GiveUp();
    }

    private void OnRebornVideo(bool success)
    {
        // Cleared on either outcome, so that after a failed video the button can be tried again.
        isClickAd = false;
        if (success && !Node.ActiveSelf)
        {
            // The level was given up while the video played: a late reward must not revive a lost level.
            Log.Warning("RebornPanel: the revive video finished after the panel closed; no revive");
            return;
        }

        if (success)
        {
            CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_Reborn_Finish, "level", CurLevel);
            OnCloseClick();
            GameMgr.Instance.Reborn();
            PlayerData.Instance.PlayerDeadCount = 0;
            PlayerData.Instance.SaveData();
            return;
        }

        // No reward: the countdown goes on, and the decline button appears at once even if the
        // count has not yet come down to 2.
        isPauseCountDown = false;
        goCanelBtn?.SetActive(true);
    }

    private void GiveUp()
    {
        OnCloseClick();
        UIManager.Instance?.ShowPanel(PanelType.GameEndPanel, null);
    }

    private void StopCountDown()
    {
        if (countDown != null)
        {
            StopCoroutine(countDown);
            countDown = null;
        }
    }

    /// <summary>
    /// From 5, the label changes at each half second and the count at each full one: the label
    /// shows 4 at 0.5 s while countDownTime becomes 4 at 1 s. The decline button appears at 3 s,
    /// when the count is 2, and the level is given up at 5 s. Time spent paused comes on top.
    /// </summary>
    private IEnumerator CountDown()
    {
        SetLabel(countDownTime);
        isCanReborn = true;
        if (goHeartImg != null)
        {
            goHeartImg.DOKill();
            goHeartImg.DOPunchScale(new Vector3(0.4f, 0.4f, 0f), 0.5f, 1, 1f).SetDelay(0.3f);
            if (goHeartImg.GetComponent<Image>() is { } heart)
            {
                heart.DOKill();
                heart.DOColor(HeartGrey, maxCountDownTime).SetDelay(1f);
            }
        }

        ShakeButtons(1f);
        while (true)
        {
            while (isPauseCountDown)
            {
                yield return null;
            }

            if (countDownTime == 2 && goCanelBtn != null)
            {
                goCanelBtn.SetActive(true);
                goCanelBtn.LocalScale = Vector3.Zero;
                goCanelBtn.DOScale(1f, 0.2f);
            }
            else if (countDownTime == 0)
            {
                isCanReborn = false;
                countDownTimeText?.GetComponent<TweenAnimation>()?.Stop();
                // Forgotten before GiveUp closes the panel, so a StopCountDown during the closing
                // does not try to stop the coroutine that is calling it.
                countDown = null;
                GiveUp();
                yield break;
            }

            yield return new WaitForSeconds(HalfTick);
            if (countDownTime > 0)
            {
                AudioManager.Instance.PlaySound(SoundName.ButtonClick);
                SetLabel(countDownTime - 1);
            }

            yield return new WaitForSeconds(HalfTick);
            if (goHeartImg != null)
            {
                // Only the scale: the colour keeps fading over the whole countdown.
                goHeartImg.DOKill();
                // The beats grow weaker and longer as time runs out: with a maximum of 5, count 5
                // gives strength 0.4 over 0.5 s, count 2 gives 0.1 over 0.8 s, and count 1 gives
                // no punch.
                var punch = (countDownTime * 0.1f) - 0.1f;
                goHeartImg.DOPunchScale(new Vector3(punch, punch, 0f), (0.2f * maxCountDownTime) - (0.1f * countDownTime), 1, 1f).SetDelay(0.3f);
            }

            ShakeButtons(0.4f);
            countDownTime--;
            if (countDownTime < 0)
            {
                yield break;
            }
        }
    }

    private void SetLabel(int value)
    {
        if (countDownTimeText != null)
        {
            countDownTimeText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Shakes both revive buttons, though only one is on show: strength 1 at the start of the
    /// countdown, 0.4 at the end of each round.
    /// </summary>
    private void ShakeButtons(float strength)
    {
        foreach (var button in (ReadOnlySpan<Node?>)[goAdRebornBtn, goFreeRebornBtn])
        {
            // Completing the last shake first keeps the buttons at their own scale.
            button?.DOKill(complete: true);
            button?.DOShakeScale(0.5f, strength, 10, 90f, true);
        }
    }
}
