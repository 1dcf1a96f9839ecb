/*
 * Runs the skill page: builds the items, previews the selected skill and unlocks skills for jewels
 * or videos. Init creates the items and subscribes to the player; after that a click on an item
 * changes SelectSkillId, and SelectSkillIdChangeEvent redraws the name panel, clip and buttons
 * from it. Both ways of paying end in GetSkillCallBack, which records the unlock, announces it and
 * refreshes the home panel. The selected skill may be locked while the equipped one stays as it
 * was, and Hide brings the two together again. Animations share their nodes, so running tweens are
 * killed before new ones start.
 */
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The skill page: every charged skill as an item, the icon-and-name panel and a short clip of the selected
/// skill, the buy and video buttons. Skill videos are counted over all skills, like the skins'. Leaving the page
/// always equips an owned skill.
/// </summary>
public sealed class SkillPage : BasePage
{
    public const string ItemName = "SkillItem";
    public const string VideoPath = "Video/";
    /// <summary>
    /// Added to the numeric skill id to form the reward id, so skill 3 gives "53"; an id that is
    /// not a number gives an empty string.
    /// </summary>
    public const int SkillRewardBase = 50;
    public static readonly Vector3 SkillShowHidden = new(938f, 1125f, 0f);
    public static readonly Vector3 SkillShowShown = new(442f, 1125f, 0f);
    /// <summary>
    /// Length in seconds of one slide or one scale step. The preview delays have to leave room for
    /// it.
    /// </summary>
    private const float ShowTime = 0.2f;

    public Node? itemContent;
    public Node? goGetBtnContainer;
    public Node? goGetBtn;
    public Node? goAdBtn;
    public Text? btnCostText;
    public Node? notEnoughTip;
    public Node? goSkillShow;
    public Node? goSkillVideoShow;
    public Node? goSkillVideoShowBlackBg;
    public Image? skillIcon;
    public Text? skillName;
    public Text? videoSkillName;
    public VideoPlayer? skillVideo;
    public Text? adBtnText;
    public List<SkillItem>? skillItems;
    /// <summary>
    /// True from the press of the video button until the ad answers, so that further presses are
    /// ignored meanwhile.
    /// </summary>
    public bool isAdBtnClick;
    public float skillVideoShowTime = 1.5f;
    public float skillVideoShowDelayTime = 0.4f;

    public static SkillPage? Instance => ContextInstance.Get<SkillPage>();

    private static PlayerData Player => PlayerData.Instance;

    private static SkillData Skills => SkillData.Instance;

    /// <summary>The reward id that announces a skill: "51" for skill 1 and so on.</summary>
    public static string RewardId(string skillId) =>
        int.TryParse(skillId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? (SkillRewardBase + n).ToString(CultureInfo.InvariantCulture)
            : string.Empty;

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
        // On the first Init this comes before the page subscribes, so its own handler does not
        // start animations while the page is still being built.
        Player.SelectSkillId = Player.CurSkillId;
        Player.SelectSkillIdChange -= SelectSkillIdChangeEvent;
        Player.SelectSkillIdChange += SelectSkillIdChangeEvent;
        Player.CurSkillIdChange -= CurSkillIdChangeEvent;
        Player.CurSkillIdChange += CurSkillIdChangeEvent;
        InitSkillPageContent();
    }

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Skill);
        if (goSkillShow != null)
        {
            // A slide still running would fight with the position set next.
            goSkillShow.DOKill();
            goSkillShow.LocalPosition = SkillShowHidden;
            goSkillShow.DOLocalMove(SkillShowShown, ShowTime).SetDelay(0.3f);
        }

        SetSkillVideoShow(Player.CurSkillId);
        goSkillVideoShow?.DOKill();
        // The preview starts closed, and its old tweens have been killed just before, so none of
        // them can scale it back up.
        if (goSkillVideoShow != null)
        {
            goSkillVideoShow.LocalScale = Vector3.Zero;
        }

        // The preview opens after 0.5 seconds and starts to close after 3.5; with 0.2 seconds to
        // grow it stays fully open for about 2.8.
        PlayPreview(0.5f, 3.5f);
        SetBtnContent(Player.CurSkillId);
        AdManager.Instance.ShowAD(ADSpot.SkillStart);
    }

    /// <summary>Equips the selected skill if it is owned, else goes back to the equipped one.</summary>
    public override void Hide()
    {
        base.Hide();
        if (Player.GetSkillUnlockState(Player.SelectSkillId))
        {
            Player.CurSkillId = Player.SelectSkillId;
        }
        else
        {
            Player.SelectSkillId = Player.CurSkillId;
        }

        // Drops an opening still waiting for its delay, which would otherwise show the preview
        // after the page has closed. A killed tween no longer reaches its completion callback, so
        // the backdrop is switched off by hand.
        goSkillVideoShow?.DOKill();
        goSkillVideoShowBlackBg?.SetActive(false);
        skillVideo?.Stop();
        AdManager.Instance.ShowAD(ADSpot.SkillEnd);
    }

    public void InitSkillPageContent()
    {
        skillItems ??= new List<SkillItem>();
        skillItems.Clear();
        var count = Skills.GetDataRow();
        // Ids are the row numbers as text, counted from "1", so the table's ids have to run
        // without gaps.
        for (var i = 1; i <= count; i++)
        {
            var node = ResourcesManager.Instance.LoadUIItem(ItemName);
            var item = node?.GetComponent<SkillItem>();
            if (node == null || item == null)
            {
                Log.Error("SkillPage: the item template " + ItemName + " has no SkillItem");
                // The other rows would load the same template, so the loop ends; items built so
                // far remain usable.
                break;
            }

            node.SetParent(itemContent ?? Node, false);
            node.LocalScale = Vector3.One;
            node.Name = ItemName + i.ToString(CultureInfo.InvariantCulture);
            item.Init(i.ToString(CultureInfo.InvariantCulture));
            skillItems.Add(item);
        }

        SetSkillShow(Player.CurSkillId);
        SetSkillVideoShow(Player.CurSkillId);
        goGetBtnContainer?.SetActive(false);
        notEnoughTip?.SetActive(false);
    }

    /// <summary>
    /// Redraws the existing items with their own ids and creates no nodes.
    /// </summary>
    public void RefreshSkillPageContent()
    {
        if (skillItems == null)
        {
            return;
        }

        foreach (var item in skillItems)
        {
            item.Init(item.skillId);
        }
    }

    public void SetSkillShow(string id)
    {
        ItemLook.SetSprite(skillIcon, Skills.GetImgName(id));
        ItemLook.SetText(skillName, Skills.GetSkillName(id));
        ItemLook.SetText(videoSkillName, Skills.GetSkillName(id));
    }

    /// <summary>Gives the player the skill's clip and starts it a moment later; a missing clip is logged and the preview stays still.</summary>
    public void SetSkillVideoShow(string id)
    {
        if (skillVideo == null)
        {
            return;
        }

        skillVideo.Stop();
        // Withdraws a start still pending from the previous skill. Without it, switching 0.3
        // seconds after a selection would start the new clip after 0.1 seconds instead of 0.4.
        CancelInvoke(nameof(SkillVideoPlay));
        var path = VideoPath + Skills.GetVideoName(id);
        var clip = Context.Resources.Load<VideoClip>(path);
        if (clip == null)
        {
            Log.Error(path + " load fail");
            return;
        }

        skillVideo.Clip = clip;
        Invoke(nameof(SkillVideoPlay), skillVideoShowDelayTime);
    }

    /// <summary>
    /// Started by name through Invoke, so it has to stay a method without parameters.
    /// </summary>
    public void SkillVideoPlay() => skillVideo?.Play();

    public void SkillShowAnim()
    {
        if (goSkillShow == null)
        {
            return;
        }

        // The sequence below takes the node as its target, so this call also stops an earlier
        // slide as a whole when skills are switched quickly.
        goSkillShow.DOKill();
        Context.Tweens.Sequence()
            .Append(goSkillShow.DOLocalMove(SkillShowHidden, ShowTime))
            .Append(goSkillShow.DOLocalMove(SkillShowShown, ShowTime))
            .SetTarget(goSkillShow);
    }

    /// <summary>The preview shrinks away, reopens after the delay and closes again after the show time.</summary>
    public void SkillVideoShowAnim()
    {
        if (goSkillVideoShow == null)
        {
            return;
        }

        goSkillVideoShow.DOKill();
        goSkillVideoShowBlackBg?.SetActive(false);
        // With the default times the shrink lasts until 0.2 seconds, the reopening runs from 0.4
        // to 0.6 and the closing from 1.9 to 2.1. A delay shorter than ShowTime would make the
        // first two overlap on the same scale.
        goSkillVideoShow.DOScale(0f, ShowTime);
        PlayPreview(skillVideoShowDelayTime, skillVideoShowDelayTime + skillVideoShowTime);
    }

    /// <summary>
    /// Ownership is checked for the id passed in but the price is read for the selected skill, so
    /// callers have to pass the selected one.
    /// </summary>
    public void SetBtnContent(string id)
    {
        var container = goGetBtnContainer;
        if (Player.GetSkillUnlockState(id))
        {
            RewindContainer();
            return;
        }

        var price = Skills.GetCostCount(Player.SelectSkillId);
        if (price < 0)
        {
            container?.SetActive(false);
            return;
        }

        ItemLook.SetText(btnCostText, price.ToString(CultureInfo.InvariantCulture));
        // The opening animation plays only when the container was hidden; moving between two
        // locked skills changes the price in place. The early return skips the video button, which
        // SelectSkillIdChangeEvent refreshes itself afterwards.
        if (container != null && !container.ActiveSelf)
        {
            container.SetActive(true);
            container.GetComponent<TweenAnimation>()?.Play();
            return;
        }

        RefreshAdBtn();
    }

    /// <summary>The shared video count against the selected skill's threshold; a skill that never unlocks by video shows no video button.</summary>
    public void RefreshAdBtn()
    {
        // A threshold of 0 hides the button. Count and threshold are still written to the text, so
        // it is current when the button returns.
        var threshold = Skills.GetAdUnlock(Player.SelectSkillId);
        goAdBtn?.SetActive(threshold > 0);
        LocalizedText.Set(adBtnText, SkinPage.AdBtnFormat, Player.SkillAdTimes, threshold);
    }

    public void ShowNotEnoughTip()
    {
        if (notEnoughTip == null)
        {
            return;
        }

        // Completing the running punch puts the tip back in its place, so repeated presses do not
        // let it drift. It also runs the old callback that hides the tip, which is why the tip is
        // shown after this line and not before.
        notEnoughTip.DOKill(complete: true);
        notEnoughTip.SetActive(true);
        notEnoughTip.DOPunchPosition(new Vector3(0f, 200f, 0f), 0.8f, 1, 1f).OnComplete(() => notEnoughTip.SetActive(false));
    }

    /// <summary>
    /// Unlocks at most one skill per call: the lowest id from 2 up that is still locked and whose
    /// threshold the shared count has reached. With a count of 5, skill 2 owned and a threshold of
    /// 5 on skill 3, skill 3 is unlocked, whichever skill is selected.
    /// </summary>
    public void CheckAdSkillUnlock()
    {
        var count = Skills.GetDataRow();
        for (var i = 2; i <= count; i++)
        {
            var id = i.ToString(CultureInfo.InvariantCulture);
            var threshold = Skills.GetAdUnlock(id);
            // Without the test for 0, a skill that videos cannot unlock would pass at once, since
            // any count reaches 0.
            if (threshold == 0 || Player.GetSkillUnlockState(id) || Player.SkillAdTimes < threshold)
            {
                continue;
            }

            AudioManager.Instance.PlaySound(SoundName.Unlock_New);
            Player.SetSkillUnlockState(id, false);
            // The value stays the same, so the assignment matters only through the setter's
            // announcement, by which the page can redraw the buttons of a skill that may just have
            // become owned.
            Player.SelectSkillId = Player.SelectSkillId;
            ShowReward(id);
            return;
        }
    }

    /// <summary>
    /// A purchase unlocks the selected skill directly. A video is first recorded and then checked
    /// against the thresholds, so it may unlock nothing yet, or a skill other than the selected
    /// one.
    /// </summary>
    public void GetSkillCallBack(bool isFinish, bool isAd)
    {
        if (!isFinish)
        {
            RefreshAdBtn();
            return;
        }

        if (isAd)
        {
            // Recorded before the check, so that the video just watched can be the one that
            // reaches a threshold.
            Player.AddSkillAdUnlock(Player.SelectSkillId);
            CheckAdSkillUnlock();
        }
        else
        {
            var id = Player.SelectSkillId;
            AudioManager.Instance.PlaySound(SoundName.Unlock_New);
            Player.SetSkillUnlockState(id, true);
            RewindContainer();
            ShowReward(id);
        }

        HomePanel.Instance?.RefreshPageContent();
        RefreshAdBtn();
    }

    public void GetBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        var id = Player.SelectSkillId;
        var price = Skills.GetCostCount(id);
        // A negative price marks a skill that jewels cannot buy and ends in the same tip as too
        // few jewels. Exactly enough is accepted and leaves 0.
        if (price < 0 || Player.CurJewelCount < price)
        {
            ShowNotEnoughTip();
            return;
        }

        // Owned before paid, as the skins: a kill between the two saves never spends the jewels for nothing.
        GetSkillCallBack(true, false);
        Player.CurJewelCount -= price;
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Get_Skill, "level", Lv(), "skill", id, "state", "金币");
        AdManager.Instance.ShowAD(ADSpot.CPSkillGet);
    }

    public void AdBtnOnClick()
    {
        if (isAdBtnClick)
        {
            return;
        }

        isAdBtnClick = true;
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        var id = Player.SelectSkillId;
        // Taken before the video, so the click and finish events carry the same tag even though
        // the count moves on: skill 3 after two videos gives "3x2".
        var tag = id + "x" + Player.SkillAdTimes.ToString(CultureInfo.InvariantCulture);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_GetSkill_Click, "skill", tag);
        AdManager.Instance.ShowAD(ADSpot.VideoSKill, success =>
        {
            // Cleared before the result is looked at, so a failed video leaves the button usable.
            isAdBtnClick = false;
            if (success)
            {
                CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Get_Skill, "level", Lv(), "skill", id, "state", "广告");
                CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_GetSkill_Finish, "skill", tag);
            }

            GetSkillCallBack(success, true);
            RefreshAdBtn();
        });
    }

    public void CloseOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    public void CloseSkillVideoBtnOnClick()
    {
        if (goSkillVideoShow == null)
        {
            return;
        }

        // Also removes the delayed opening and closing, so a preview shut by hand does not reopen.
        // The backdrop stays until the shrink is complete.
        goSkillVideoShow.DOKill();
        goSkillVideoShow.DOScale(0f, ShowTime).OnComplete(() => goSkillVideoShowBlackBg?.SetActive(false));
    }

    /// <summary>
    /// Hides the container once the rewind has played, or at once from RewindContainer when there
    /// is no animation to wait for.
    /// </summary>
    public void AnimRewindComplete() => goGetBtnContainer?.SetActive(false);

    /// <summary>
    /// The clip's start and the preview's reopening wait the same skillVideoShowDelayTime, so the
    /// new clip begins as the preview opens. The video button is refreshed last because
    /// SetBtnContent can return before doing so.
    /// </summary>
    public void SelectSkillIdChangeEvent(string id)
    {
        SetSkillShow(id);
        SetSkillVideoShow(id);
        SetBtnContent(id);
        SkillShowAnim();
        SkillVideoShowAnim();
        RefreshAdBtn();
    }

    /// <summary>
    /// Nothing to do at page level: the items listen to the same event and switch their own
    /// equipped marks.
    /// </summary>
    public void CurSkillIdChangeEvent(string id)
    {
    }

    private static string Lv() => Player.CurLv.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The reward panel announces skills 1 to 5 (rewards 51 to 55); a skill beyond the reward kinds is announced by
    /// the unlock panel instead of an empty reward slot.
    /// </summary>
    private static void ShowReward(string id)
    {
        var rewardId = RewardId(id);
        // An empty reward id fails the parse and an undefined number fails the enum test; both
        // fall through to the unlock panel. Skill 6, for example, gives 56, which lies beyond the
        // reward kinds.
        if (int.TryParse(rewardId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && Enum.IsDefined((RewardType)number))
        {
            RewardPanel.Instance?.InitData(rewardId, 1);
            UIManager.Instance?.ShowPanel(PanelType.RewardPanel, null);
            return;
        }

        UnlockPanel.Instance?.InitData(UnlockType.UnlockSkill, id);
        UIManager.Instance?.ShowPanel(PanelType.UnlockPanel, null);
    }

    /// <summary>Opens the preview at <paramref name="openAt"/> with the black backdrop, shut at <paramref name="closeAt"/>.</summary>
    private void PlayPreview(float openAt, float closeAt)
    {
        var preview = goSkillVideoShow;
        if (preview == null)
        {
            return;
        }

        // Both tweens are queued now and both delays count from this call, so closeAt has to be
        // later than openAt plus ShowTime. The backdrop is tied to the start of the opening, not
        // to the call, so it stays hidden during the delay.
        preview.DOScale(1f, ShowTime).SetDelay(openAt).OnStart(() => goSkillVideoShowBlackBg?.SetActive(true));
        preview.DOScale(0f, ShowTime).SetDelay(closeAt).OnComplete(() => goSkillVideoShowBlackBg?.SetActive(false));
    }

    /// <summary>
    /// Folds the buttons away with the opening animation played backwards; the container must stay
    /// active until that ends, so hiding it is left to the callback.
    /// </summary>
    private void RewindContainer()
    {
        var animation = goGetBtnContainer?.GetComponent<TweenAnimation>();
        if (animation != null)
        {
            animation.Rewind(AnimRewindComplete);
        }
        else
        {
            AnimRewindComplete();
        }
    }
}
