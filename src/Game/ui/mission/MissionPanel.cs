/*
 * Runs the daily task window: it fills the rows, shows the jewel count, counts down to the end of
 * the day and offers new tasks for a video. Show first lets MissionMgr draw new tasks if the day
 * has changed, then hands the ids to the rows and starts their entrance. Refresh chooses between
 * the normal footer and the refresh offer, and the rows call it through Instance after a reward or
 * a finish video. A coroutine tied to enabling and disabling updates the countdown.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Today's three tasks with their progress and rewards, the time left until they change, and (once all three
/// rewards are taken) the video that draws three new ones.
/// </summary>
public sealed class MissionPanel : BasePanel
{
    public const string TimeSuffix = "后刷新任务";
    public const string TimeFormat = "{0}" + TimeSuffix;
    /// <summary>
    /// Row k starts after RowDelay + RowStep * k, so three rows start at 0.08, 0.23 and 0.38 s.
    /// </summary>
    private const float RowDelay = 0.08f;
    private const float RowStep = 0.15f;
    /// <summary>
    /// Shared by the fade and the rocking in Refresh, so both start together.
    /// </summary>
    private const float RefreshDelay = 0.65f;
    private const float RefreshFade = 0.25f;
    private const float RockAngle = 5f;

    public Node? itemContainer;
    /// <summary>
    /// The order matters: the index is both the position in today's task list and the place in the
    /// staggered entrance.
    /// </summary>
    public readonly List<MissionItem> missionItemList = new();
    public Node? okGo;
    public Node? refreshGo;
    public Text? timeTxt;
    public Button? closeBtn;
    public CanvasGroup? refreshCg;
    public CanvasGroup? okGoCg;
    public Button? refreshBtn;
    public Text? curLvJewelText;

    /// <summary>
    /// Kept so that OnDisable can stop the clock that OnEnable started.
    /// </summary>
    private Coroutine? clockRoutine;

    public static MissionPanel? Instance => ContextInstance.Get<MissionPanel>();

    private static PlayerData Player => PlayerData.Instance;

    public override void Init()
    {
        // Makes the panel reachable through Instance, which the rows use to have it refreshed.
        ContextInstance.Set(this);
        base.Init();
        closeBtn?.OnClick.AddListener(OnCloseClick);
        refreshBtn?.OnClick.AddListener(AdRefreshAllTask);
    }

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Mission, "Lv", Lv());
        ShowJewels();
        // Must come before RefreshItem, or the first opening on a new day would show yesterday's
        // tasks.
        MissionMgr.Instance.RefreshMission();
        // Refresh fades to 1 but never resets Alpha, so the offer has to be made transparent here
        // to fade in at each opening.
        if (refreshCg != null)
        {
            refreshCg.Alpha = 0f;
        }

        RefreshItem();
        for (var k = 0; k < missionItemList.Count; k++)
        {
            // Tween activates the row's node, so running it on an empty row would bring back what
            // SetData(0) has just hidden.
            if (missionItemList[k].missionId > 0)
            {
                missionItemList[k].Tween(RowDelay + (RowStep * k));
            }
        }

        Refresh();
        AdManager.Instance.ShowAD(ADSpot.MissionStart);
    }

    public override void Hide()
    {
        base.Hide();
        AdManager.Instance.ShowAD(ADSpot.MissionEnd);
    }

    public override void OnCloseClick()
    {
        base.OnCloseClick();
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
    }

    /// <summary>Row i shows today's i-th task; a day with fewer tasks leaves the last rows empty.</summary>
    public void RefreshItem()
    {
        var ids = Player.GetMissionData().curMissionIdList;
        for (var i = 0; i < missionItemList.Count; i++)
        {
            var row = missionItemList[i];
            // With two ids and three rows, the rows get ids[0], ids[1] and 0, and the last one
            // hides.
            row.SetData(i < ids.Count ? ids[i] : 0);
        }
    }

    /// <summary>The refresh offer appears, fading in and rocking, once all of today's rewards are taken.</summary>
    public void Refresh()
    {
        var allTaken = Player.FinishAllDailyTask();
        refreshGo?.SetActiveEx(allTaken);
        okGo?.SetActiveEx(!allTaken);
        // Done before the early return, so jewels paid by a row show at once even while other
        // rewards remain.
        ShowJewels();
        if (!allTaken)
        {
            return;
        }

        if (refreshCg != null)
        {
            refreshCg.DOKill();
            refreshCg.DOFade(1f, RefreshFade).SetDelay(RefreshDelay);
        }

        if (refreshBtn != null)
        {
            var rock = refreshBtn.Node;
            // A rocking stopped halfway leaves the button tilted, so the angle is set back to zero
            // before the new one starts.
            rock.DOKill();
            rock.LocalEulerAngles = Vector3.Zero;
            // After the delay the button swings +5, -5, +5, -5 degrees and back to zero in 0.4 s.
            // SetTarget lets the DOKill above stop the whole sequence on the next call.
            Context.Tweens.Sequence()
                .AppendInterval(RefreshDelay)
                .Append(rock.DOLocalRotate(new Vector3(0f, 0f, RockAngle), 0.05f))
                .Append(rock.DOLocalRotate(new Vector3(0f, 0f, -RockAngle), 0.1f))
                .Append(rock.DOLocalRotate(new Vector3(0f, 0f, RockAngle), 0.1f))
                .Append(rock.DOLocalRotate(new Vector3(0f, 0f, -RockAngle), 0.1f))
                .Append(rock.DOLocalRotate(Vector3.Zero, 0.05f))
                .SetTarget(rock);
        }
    }

    /// <summary>The time left until 23:59:59 today, as "hh:mm:ss" and the suffix.</summary>
    public void UpdateRefreshTime()
    {
        // Nothing is formatted while the label is missing or hidden, though the clock keeps
        // ticking.
        if (timeTxt == null || !timeTxt.Node.ActiveInHierarchy)
        {
            return;
        }

        var now = Context.Clock.Now;
        // Midnight tomorrow less one second is 23:59:59 today; at 22:30:00 this leaves 01:29:59.
        var left = now.Date.AddDays(1).AddSeconds(-1) - now;
        LocalizedText.Set(timeTxt, TimeFormat, FormatSpan(left));
    }

    /// <summary>Two-digit hours, minutes and seconds of a span (never negative).</summary>
    public static string FormatSpan(TimeSpan span)
    {
        // Fractions are dropped and negative spans count as 0, which covers the last second of the
        // day. For example, 3725 seconds gives 3725 / 3600 = 1, 62 % 60 = 2 and 3725 % 60 = 5, so
        // "01:02:05". Hours are not wrapped at 24.
        var seconds = Math.Max(0L, (long)span.TotalSeconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }

    public void AdRefreshAllTask()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_MissionRefresh_Click, "LvId", Lv());
        AdManager.Instance.ShowAD(ADSpot.VideoTaskRefresh, success =>
        {
            if (!success)
            {
                return;
            }

            CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_MissionRefresh_Finish, "LvId", Lv());
            // Draws and saves the new tasks; it must run before the two calls below, which read
            // the new list.
            MissionMgr.Instance.RefreshAllMission();
            Refresh();
            RefreshItem();
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        clockRoutine = StartCoroutine(Tick());
    }

    protected override void OnDisable()
    {
        // Stopping the old clock here leaves one running after the panel is enabled again.
        StopCoroutine(clockRoutine);
        clockRoutine = null;
        base.OnDisable();
    }

    private static string Lv() => PlayerData.Instance.CurLv.ToString(CultureInfo.InvariantCulture);

    private void ShowJewels()
    {
        if (curLvJewelText != null)
        {
            curLvJewelText.Value = Player.CurJewelCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private IEnumerator Tick()
    {
        // Has no end of its own; it runs until OnDisable stops it. The label is written before
        // each wait, so the first text does not come a second late.
        while (true)
        {
            UpdateRefreshTime();
            yield return new WaitForSeconds(1f);
        }
    }
}
