/*
 * Drives the daily reward calendar from the PlayerSignInData record and the configured reward
 * list. Show checks the record, lets InitInfo fill the tiles, countdown and buttons, then starts
 * the opening animation and the delayed take button. A plain take and a finished video both end in
 * GetReward, which marks the day in the record, pays through DealWithReward and swaps this panel
 * for the reward panel. Update keeps the countdown going while showTime is set. Awake has to find
 * the nodes first; a part it does not find stays null and is skipped.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The five-day sign-in calendar: once per calendar day the current tile's reward, taken plainly or after a
/// video with a jewel bonus; a countdown to the next tile while today's is taken; a closing note once all five are.
/// </summary>
public sealed class UISignInPanel : BasePanel, IUpdate
{
    public const string CoinReward = "Coin";
    public const string SkillReward = "Skill";
    public const string PetReward = "Pet";
    public const string TimePrefix = "距离下次领取还有\n";
    public const string TimeFormat = TimePrefix + "{0}";
    public const float GetButtonDelay = 2f;
    /// <summary>
    /// Ids handed to the reward panel are offset by kind: skill 3 becomes 50 + 3 = 53, pet 3
    /// becomes 30 + 3 = 33.
    /// </summary>
    private const int SkillRewardBase = 50;
    private const int PetRewardBase = 30;

    public TweenAnimation? anim_Title;
    public TweenAnimation? anim_Body;
    public readonly List<SignInDayItem> signInDayItems = new();
    public Image? img_adReward;
    public Node? img_Wait;
    public Text? txt_adRewardNum;
    public Node? txt_Tips;
    public Text? txt_Time;
    public Button? btn_Get;
    public Button? btn_Ads;
    public Button? btn_Bg;
    public Button? btn_Close;
    public Text? txt_curCoin;

    /// <summary>
    /// Tile of the record's current day, set by InitAllItem; null when the day index has no tile,
    /// and then GetReward pays nothing.
    /// </summary>
    public SignInDayItem? currentItem;
    public DateTime nextDayDawn;
    /// <summary>
    /// Seconds last drawn. The drawn value is never below 0, so -1 matches nothing and forces the
    /// next ShowRemainTime to write the text.
    /// </summary>
    public long lastTotalSecond = -1;
    public bool showTime;
    public bool isAnimPlaying;
    public Coroutine? ie_GetBtn;
    /// <summary>
    /// True from a press on the video button until the ad callback; further presses are dropped
    /// meanwhile.
    /// </summary>
    public bool isClick;

    public static UISignInPanel? Instance => ContextInstance.Get<UISignInPanel>();

    private static PlayerSignInData Record => PlayerSignInData.Instance;

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Sign, "LvId", Lv());
        // Runs before InitInfo, so tiles and buttons are drawn from the record as this check
        // leaves it.
        Record.CheckOfflineTime();
        InitInfo();
        PlayAnim();
        // InitInfo may just have shown the take button; the new coroutine hides it again and
        // starts the full delay. One left from an earlier Show is stopped first, or it could show
        // the button before this delay is over.
        if (ie_GetBtn != null)
        {
            StopCoroutine(ie_GetBtn);
        }

        ie_GetBtn = StartCoroutine(ShowGetBtn());
        Record.IsFirstOpenSignPanel = true;
        AdManager.Instance.ShowAD(ADSpot.SignInStart);
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var item in signInDayItems)
        {
            item.HideSelectEffect();
            item.HideBgEffect();
        }

        // Stopped so that a pause still running cannot switch the take button after the panel is
        // closed.
        StopCoroutine(ie_GetBtn);
        ie_GetBtn = null;
        AdManager.Instance.ShowAD(ADSpot.SignInEnd);
    }

    public override void OnCloseClick()
    {
        base.OnCloseClick();
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
    }

    /// <summary>The calendar, countdown, jewels and buttons from the record; also run on every focus change.</summary>
    public void InitInfo()
    {
        // The order matters: InitAllItem picks the currentItem that ChangeUI reads, and InitTime
        // sets the nextDayDawn that ChangeBtnState needs to draw the countdown at once.
        InitAllItem();
        InitTime();
        UpdateCoinText();
        ChangeUI();
        ChangeBtnState();
        LeftPage.Instance?.CheckRedPoint();
    }

    public void InitAllItem()
    {
        var rewards = ConfigManager.Instance.signInRewardList;
        for (var i = 0; i < signInDayItems.Count; i++)
        {
            var item = signInDayItems[i];
            // A tile beyond the end of the reward list gets no new data but is still redrawn.
            if (i < rewards.Count)
            {
                item.InitData(rewards[i]);
            }

            item.InitUI();
        }

        // Days count from 1 and tiles from 0, so day 3 is signInDayItems[2]. Day 0, or day 6 with
        // five tiles, gives null.
        var position = Record.DayIndex - 1;
        currentItem = position >= 0 && position < signInDayItems.Count ? signInDayItems[position] : null;
    }

    /// <summary>The next tile opens at the first midnight after the later of the clock and the last check.</summary>
    public void InitTime()
    {
        nextDayDawn = DayRule.NextDawn(Record.LastLoginTime, Context.Clock.Now);
        lastTotalSecond = -1;
    }

    public void UpdateCoinText()
    {
        if (txt_curCoin != null)
        {
            txt_curCoin.Value = PlayerData.Instance.CurJewelCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ChangeUI()
    {
        if (txt_adRewardNum != null && currentItem != null)
        {
            txt_adRewardNum.Value = "+" + currentItem.rewardData.adRewardCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ChangeBtnState()
    {
        // Exactly one of the three states holds: all tiles taken shows the tips, today's taken
        // shows the countdown, and otherwise both buttons show.
        var allSigned = Record.IsAllSignIn();
        var todaySigned = !allSigned && Record.GetSignInState();
        var open = !allSigned && !todaySigned;
        btn_Get?.SetActiveEx(open);
        btn_Ads?.SetActiveEx(open);
        img_Wait?.SetActiveEx(todaySigned);
        txt_Tips?.SetActiveEx(allSigned);
        showTime = todaySigned;
        if (showTime)
        {
            lastTotalSecond = -1;
            ShowRemainTime();
        }
    }

    /// <summary>The time until the next tile, redrawn only when its whole seconds change.</summary>
    public void ShowRemainTime()
    {
        var span = nextDayDawn - Context.Clock.Now;
        // Fractions are cut off and a dawn already past counts as 0: 90.7 s left gives 90, -3 s
        // gives 0.
        var seconds = Math.Max(0L, (long)span.TotalSeconds);
        if (seconds == lastTotalSecond || txt_Time == null)
        {
            return;
        }

        lastTotalSecond = seconds;
        LocalizedText.Set(txt_Time, TimeFormat, MissionPanel.FormatSpan(TimeSpan.FromSeconds(seconds)));
    }

    public void PlayAnim()
    {
        // Zero width and height hide the title, body and tiles until their tweens play, so none
        // shows at full size ahead of its turn.
        var hidden = new Vector3(0f, 0f, 1f);
        foreach (var anim in (ReadOnlySpan<TweenAnimation?>)[anim_Title, anim_Body])
        {
            if (anim != null)
            {
                anim.Node.LocalScale = hidden;
            }
        }

        foreach (var item in signInDayItems)
        {
            item.Node.LocalScale = hidden;
        }

        StartCoroutine(StartAnim());
    }

    public IEnumerator StartAnim()
    {
        isAnimPlaying = true;
        if (anim_Title != null)
        {
            anim_Title.Play();
            // Waits for only a share of each tween, so the next one starts while this one still
            // runs: a tile tween of 0.4 s holds the next tile back by 0.1 s.
            yield return new WaitForSeconds(0.25f * anim_Title.useTime);
        }

        if (anim_Body != null)
        {
            anim_Body.Play();
            yield return new WaitForSeconds(0.5f * anim_Body.useTime);
        }

        foreach (var item in signInDayItems)
        {
            if (item.anim_day != null)
            {
                item.anim_day.Play();
                yield return new WaitForSeconds(0.25f * item.anim_day.useTime);
            }

            item.ShowSelectEffect();
        }

        isAnimPlaying = false;
    }

    /// <summary>The take button appears only after a pause, and only while today's tile is still to take.</summary>
    public IEnumerator ShowGetBtn()
    {
        btn_Get?.SetActiveEx(false);
        yield return new WaitForSeconds(GetButtonDelay);
        // The record is read after the pause, not before it, so a day taken meanwhile keeps the
        // button hidden.
        btn_Get?.SetActiveEx(!Record.GetSignInState() && !Record.IsAllSignIn());
    }

    /// <summary>Marks today's tile taken and pays it (with the video's jewel bonus when <paramref name="isAds"/>).</summary>
    public void GetReward(bool isAds)
    {
        if (currentItem == null || Record.GetSignInState())
        {
            // Nothing to take today (the clock moved while the panel was open): the calendar is redrawn instead.
            InitInfo();
            return;
        }

        // Marked before paying: a second call for the same day, say from a video that ends after a
        // plain take, then stops at the check above and cannot pay twice.
        Record.SetSignInState();
        currentItem.UpdateItemState(Enum_DayItemState.HaveGot);
        currentItem.ChangeEffect(-1);
        ChangeBtnState();
        // Must come before ShowPanel, because it fills the reward panel with what it has to show.
        // The jewel text follows, since the payment can change the count.
        DealWithReward(isAds);
        UpdateCoinText();
        LeftPage.Instance?.CheckRedPoint();
        UIManager.Instance?.HidePanel(PanelType.SignInPanel);
        UIManager.Instance?.ShowPanel(PanelType.RewardPanel, null);
    }

    public void DealWithReward(bool isAds)
    {
        if (currentItem == null)
        {
            return;
        }

        var reward = currentItem.rewardData;
        var player = PlayerData.Instance;
        var rewardId = -1;
        var id = reward.id.ToString(CultureInfo.InvariantCulture);
        // A Coin tile is paid in jewels. Skills and pets need an id from 1 to 5; skill 6 falls to
        // the default, which leaves rewardId at -1, while the steps after the switch still run.
        switch (reward.rewardType)
        {
            case CoinReward:
                rewardId = (int)RewardType.Jewel;
                player.CurJewelCount += reward.rewardCount;
                break;
            case SkillReward when reward.id is >= 1 and <= 5:
                rewardId = SkillRewardBase + reward.id;
                player.SetSkillUnlockState(id, true);
                break;
            case PetReward when reward.id is >= 1 and <= 5:
                rewardId = PetRewardBase + reward.id;
                player.SetPetUnlockState(id);
                break;
            default:
                Log.Warning("UISignInPanel: day " + reward.dayIndex + " gives '" + reward.rewardType + "' " + reward.id + ", which is no reward; nothing paid");
                break;
        }

        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Get_SignAward, "Day", reward.dayIndex.ToString(CultureInfo.InvariantCulture), "Lv", Lv());
        var rewardText = rewardId.ToString(CultureInfo.InvariantCulture);
        if (isAds)
        {
            // The bonus comes on top of the tile's own reward: a Coin tile of 100 with a bonus of
            // 50 adds 150 in all. The panel gets two entries, with ids and counts in matching
            // order.
            player.CurJewelCount += reward.adRewardCount;
            RewardPanel.Instance?.InitData([rewardText, ((int)RewardType.Jewel).ToString(CultureInfo.InvariantCulture)], [reward.rewardCount, reward.adRewardCount]);
        }
        else
        {
            RewardPanel.Instance?.InitData(rewardText, reward.rewardCount);
        }

        // Saved once, after both the tile's reward and the bonus are applied, so the save covers
        // them together.
        player.SaveData();
    }

    public void BtnGetOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        GetReward(false);
        AdManager.Instance.ShowAD(ADSpot.SceneSignInGetClick);
    }

    public void BtnAdsOnClick()
    {
        if (isClick)
        {
            return;
        }

        isClick = true;
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        // Taken before the video, so the click and finish events name the same day even if
        // InitInfo changes currentItem while it plays.
        var day = currentItem?.rewardData.dayIndex.ToString(CultureInfo.InvariantCulture) ?? "0";
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_SignAwardExtra_Clcik, "DayId", day, "LvId", Lv());
        AdManager.Instance.ShowAD(ADSpot.SignIn, success =>
        {
            // Released whatever the outcome, so a video reported as failed can be tried again;
            // only success pays.
            isClick = false;
            if (success)
            {
                GetReward(true);
                CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_SignAwardExtra_Finish, "DayId", day, "LvId", Lv());
            }
        });
    }

    public void Update()
    {
        if (showTime)
        {
            ShowRemainTime();
        }
    }

    protected override void Awake()
    {
        ContextInstance.Set(this);
        anim_Title = Node.Find("Content/Title")?.GetComponent<TweenAnimation>();
        anim_Body = Node.Find("Content/Body")?.GetComponent<TweenAnimation>();
        if (Node.Find("Content/Body/DayGroup") is { } days)
        {
            // Inactive tiles are collected as well. The list order decides the day, as InitAllItem
            // gives the first tile the first reward.
            days.GetComponentsInChildren(signInDayItems, includeInactive: true);
        }

        img_adReward = Node.Find("Content/Body/BtnGetGroup/btn_Ads/img_adReward")?.GetComponent<Image>();
        img_Wait = Node.Find("Content/Body/img_Wait");
        txt_adRewardNum = Node.Find("Content/Body/BtnGetGroup/btn_Ads/txt_adRewardNum")?.GetComponent<Text>();
        txt_Tips = Node.Find("Content/Body/txt_Tips");
        txt_Time = Node.Find("Content/Body/img_Wait/tmp_Time")?.GetComponent<Text>();
        btn_Get = Node.Find("Content/Body/BtnGetGroup/btn_Get")?.GetComponent<Button>();
        btn_Ads = Node.Find("Content/Body/BtnGetGroup/btn_Ads")?.GetComponent<Button>();
        btn_Bg = Node.Find("BlackBg")?.GetComponent<Button>();
        btn_Close = Node.Find("Content/Body/btn_Close")?.GetComponent<Button>();
        btn_Get?.OnClick.AddListener(BtnGetOnClick);
        btn_Ads?.OnClick.AddListener(BtnAdsOnClick);
        btn_Bg?.OnClick.AddListener(OnCloseClick);
        btn_Close?.OnClick.AddListener(OnCloseClick);
        // A wrong count is only logged; InitAllItem checks both list lengths, so the panel still
        // works with the tiles it has.
        if (signInDayItems.Count != SignInParam.SlotCount)
        {
            Log.Error("UISignInPanel: the calendar has " + signInDayItems.Count + " day tiles instead of " + SignInParam.SlotCount);
        }
    }

    private static string Lv() => PlayerData.Instance.CurLv.ToString(CultureInfo.InvariantCulture);
}
