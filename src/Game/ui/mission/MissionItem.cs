/*
 * Shows one daily task to the player, who can finish it by video or take its reward. MissionPanel
 * gives the row a task id through SetData, and Refresh then draws it from the progress entry in
 * the player record and from the task table. Tween plays the entrance when the panel opens. The
 * click handlers work on the shared record, then redraw this row, the panel and the left page's
 * red point, so the display follows the record.
 */
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// One row of the task panel: the task text, its progress bar and reward, and one of three states: counting
/// (with the finish-by-video button), finished (take the reward) or reward taken.
/// </summary>
public sealed class MissionItem : Component
{
    private const float FadeTime = 0.15f;
    private const float StartScale = 0.1f;

    /// <summary>
    /// normalBg and normalBg2 show both while the task counts and after its reward is taken; getBg
    /// and getBg2 show only while a finished task's reward waits.
    /// </summary>
    public Node? normalBg;
    public Node? normalBg2;
    public Button? adFinishBtn;
    public Node? getBg;
    public Node? getBg2;
    public Button? getBtn;
    public Image? awardImg;
    public Text? taskDes;
    public Text? awardCountTxt;
    public Image? progressImg;
    public Text? progressTxt;
    public Node? finishGo;
    public CanvasGroup? cg;

    /// <summary>Today's task shown here; 0 for an empty row.</summary>
    public int missionId;
    public UITweenData? goData;

    /// <summary>A finish video was asked for and has not answered yet.</summary>
    public bool isClick;

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>The row fades in and swells past its size before settling.</summary>
    public void Tween(float delay)
    {
        Node.SetActiveEx(true);
        if (cg != null)
        {
            // Stops a fade left from an earlier opening, which would otherwise go on writing Alpha
            // against the new one.
            cg.DOKill();
            cg.Alpha = 0f;
            cg.DOFade(1f, FadeTime).SetDelay(delay);
        }

        Node.DOKill();
        Node.LocalScale = new Vector3(StartScale, StartScale, 1f);
        // Interval and scale steps run one after another, about 0.46 s after the delay. SetTarget
        // ties the sequence to Node, so the DOKill above can stop it when the row is tweened
        // again.
        Context.Tweens.Sequence()
            .AppendInterval(delay)
            .Append(Node.DOScale(1.09f, 0.23f))
            .Append(Node.DOScale(0.95f, 0.15f))
            .Append(Node.DOScale(1f, 0.075f))
            .SetTarget(Node);
    }

    public void SetData(int id)
    {
        missionId = id;
        // Id 0 only hides the row; its old texts and images stay until a real id is set.
        Node.SetActiveEx(id > 0);
        if (id > 0)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        // Without a progress entry for the id, the row stays as it was drawn last.
        if (Player.GetMissionItemInfo(missionId) is not { } info)
        {
            return;
        }

        var table = MissionData.Instance;
        // Used only as the divisor of the bar, so a target of 0 gives an empty bar instead of a
        // division by zero.
        var target = Math.Max(1, info.targetCount);
        if (taskDes != null)
        {
            LocalizedText.Set(taskDes, table.GetDesc(missionId), info.targetCount);
        }

        if (awardCountTxt != null)
        {
            awardCountTxt.Value = "x" + table.GetRewardCount(missionId).ToString(CultureInfo.InvariantCulture);
        }

        if (awardImg != null)
        {
            // The icon is looked up by the reward type's number written as text, not by its name.
            var icon = RewardData.Instance.GetIconName(((int)table.GetRewardType(missionId)).ToString(CultureInfo.InvariantCulture));
            awardImg.Sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, icon);
            awardImg.SetNativeSize();
        }

        // Progress may run past the target, so it is cut for display: a count of 7 with target 5
        // shows "5/5" and a full bar. The target must not be negative, since Math.Clamp throws
        // when its upper bound is below the lower.
        var shown = Math.Clamp(info.count, 0, info.targetCount);
        if (progressTxt != null)
        {
            progressTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, info.targetCount);
        }

        if (progressImg != null)
        {
            progressImg.FillAmount = (float)shown / target;
        }

        // All state nodes go off first, so each branch below need only switch on its own and
        // nothing of the previous state remains.
        foreach (var node in (ReadOnlySpan<Node?>)[finishGo, normalBg, normalBg2, getBg, getBg2, getBtn?.Node, adFinishBtn?.Node])
        {
            node?.SetActiveEx(false);
        }

        // Tested before isFinish, because a task whose reward was taken is still marked finished
        // and would otherwise offer the reward again.
        if (info.isGetReward)
        {
            finishGo?.SetActiveEx(true);
            normalBg?.SetActiveEx(true);
            normalBg2?.SetActiveEx(true);
        }
        else if (info.isFinish)
        {
            getBtn?.SetActiveEx(true);
            getBg?.SetActiveEx(true);
            getBg2?.SetActiveEx(true);
        }
        else
        {
            normalBg2?.SetActiveEx(true);
            normalBg?.SetActiveEx(true);
            adFinishBtn?.SetActiveEx(AdManager.Instance.IsEnable(ADSpot.VideoTaskFinish));
        }

        LeftPage.Instance?.CheckRedPoint();
    }

    /// <summary>Pays a finished task's jewels once and shows them in the reward panel.</summary>
    public void GetRewardClick()
    {
        // Only a finished task with its reward untaken passes, so a second click after the payment
        // ends here.
        if (Player.GetMissionItemInfo(missionId) is not { isFinish: true, isGetReward: false } info)
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Get_MissionAward, "taskId", Id(missionId), "LvId", Id(Player.CurLv));
        var table = MissionData.Instance;
        if (table.GetRewardType(missionId) == RewardType.Jewel)
        {
            var count = table.GetRewardCount(missionId);
            // Marks the entry in the player record itself; this flag is what stops another payment
            // and moves the row to its taken state.
            info.isGetReward = true;
            Player.CurJewelCount += count;
            RewardPanel.Instance?.InitData(Id((int)RewardType.Jewel), count);
            UIManager.Instance?.ShowPanel(PanelType.RewardPanel, null);
        }
        else
        {
            Log.Warning("MissionItem: task " + missionId + " pays " + table.GetRewardType(missionId) + ", which tasks do not pay; nothing given");
        }

        Refresh();
        // The panel has to check again, since this may have been the last reward before the
        // refresh offer appears.
        MissionPanel.Instance?.Refresh();
        LeftPage.Instance?.CheckRedPoint();
        AdManager.Instance.ShowAD(ADSpot.SceneMissionGetClick);
    }

    /// <summary>A video finishes the task at once: its whole target is added.</summary>
    public void AdFinishBtnClick()
    {
        // One request at a time: further clicks are dropped until the callback clears the flag.
        if (isClick)
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        isClick = true;
        // Keeps the id of the clicked task, because missionId may have changed by the time the
        // video answers.
        var id = missionId;
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_MissionComplete_Click, "TaskId", Id(id), "LvId", Id(Player.CurLv));
        AdManager.Instance.ShowAD(ADSpot.VideoTaskFinish, success =>
        {
            // Cleared before the success check, so a failed or cancelled video leaves the button
            // usable.
            isClick = false;
            if (!success || Player.GetMissionItemInfo(id) is not { } info)
            {
                return;
            }

            CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_MissionComplete_Finish, "TaskId", Id(id), "LvId", Id(Player.CurLv));
            // Adding the whole target finishes the task from any count: 2 of 5 becomes 7, which is
            // past the target and sets isFinish. CheckMission selects by type, so another of
            // today's tasks with the same type advances by the same amount, and it does nothing
            // below level CountFromLv.
            MissionMgr.Instance.CheckMission(info.missionType, info.targetCount, true);
            Player.SaveData();
            Refresh();
            MissionPanel.Instance?.Refresh();
            LeftPage.Instance?.CheckRedPoint();
        });
    }

    protected override void Awake() => goData = new UITweenData(Node);

    private static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);
}
