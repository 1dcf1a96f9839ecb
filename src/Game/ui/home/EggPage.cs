using System.Globalization;
using Hatchling.Engine;
using EggState = Hatchling.Game.PlayerEggData.EggState;

namespace Hatchling.Game;

/// <summary>
/// The egg page: the slots of the owned eggs (at least nine), and for the selected egg the way on: start
/// hatching it, finish it at once by a video, or open it when ripe for a prize drawn by weight from its pool.
/// Only one egg hatches at a time; while one hatches or waits to be opened the others show the lock tip.
/// </summary>
public sealed class EggPage : BasePage
{
    public const string ItemName = "EggItem";
    public const int MinSlots = 9;
    public const string ProcessTextStart = "完成孵化还需要通过关卡数：";
    public const float RefreshDelay = 0.5f;

    public Node? itemContent;
    public Node? goBtnContainer;
    public Node? goOpenBtn;
    public Node? goAdBtn;
    public Node? goEggProcess;
    public Node? goGetBtn;
    public Node? goEggRewardBtn;
    public Slider? eggProcessSlider;
    public Text? eggProcessText;
    public Node? goLockTip;
    public Node? goNoEggTip;
    public List<EggItem>? eggItems;
    public bool isAdBtnClick;

    public static EggPage? Instance => ContextInstance.Get<EggPage>();

    private static PlayerEggData Eggs => PlayerEggData.Instance;

    private static string Lv() => PlayerData.Instance.CurLv.ToString(CultureInfo.InvariantCulture);

    /// <summary>How many slots the page shows for that many eggs: every egg, and never fewer than nine.</summary>
    public static int SlotCount(int eggCount) => Math.Max(eggCount, MinSlots);

    /// <summary>How far a hatching egg has come: the share of its levels already won.</summary>
    public static float Progress(EggInfoParam egg) =>
        egg.remainLvNum > 0 ? (egg.remainLvNum - egg.remainLvCount) / (float)egg.remainLvNum : 1f;

    /// <summary>
    /// Opens the current (ripe) egg: draws its prize by weight from the egg's pool, shows the gene panel for a
    /// pet already owned or else the reward panel (filled before the prize is paid, so they show the state
    /// before it), removes the egg and pays the prize. The egg stays when its pool offers nothing. The tutorial
    /// opens its egg the same way.
    /// </summary>
    public static EggProbabilityStru? TakeCurEggReward()
    {
        var eggs = Eggs;
        var type = eggs.GetCurEggType();
        var list = EggProbabilityData.Instance.GetEggProbabilityList(type);
        if (list.Count == 0)
        {
            Log.Error("EggPage: the egg pool \"" + type + "\" has no prize to draw; the egg stays");
            return null;
        }

        var weights = new float[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            weights[i] = list[i].probability;
        }

        var row = list[ProbabilityMgr.GetRand(weights)];
        var rewards = RewardData.Instance;
        var petId = PetIdOf(row.rewardType);
        if (petId != null && PlayerData.Instance.GetPetUnlockState(petId))
        {
            PetGenPanel.Instance?.InitData(petId);
            UIManager.Instance?.ShowPanel(PanelType.PetGenPanel, null);
        }
        else
        {
            RewardPanel.Instance?.InitData(row.rewardType, row.rewardCount);
            UIManager.Instance?.ShowPanel(PanelType.RewardPanel, null);
        }

        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Open_Egg, "Lv", Lv(), "Reward", row.rewardType, "Type", type);
        // The egg is saved as gone before its prize is paid (two files): a kill between the two saves must not
        // leave an egg that opens a second time.
        eggs.RemoveEggInfo(eggs.CurEggId);
        rewards.ReceiveRewards(row.rewardType, row.rewardCount);
        return row;
    }

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
        var eggs = Eggs;
        eggs.SelectEggId = eggs.CurEggId;
        eggs.SelectEggIdChange -= SelectEggIdChangeEvent;
        eggs.SelectEggIdChange += SelectEggIdChangeEvent;
        eggs.CurEggStateChange -= CurEggStateChangeEvent;
        eggs.CurEggStateChange += CurEggStateChangeEvent;
        RefreshEggPageContent();
    }

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Egg, "LvId", Lv());
        RefreshEggPageContent();
        AdManager.Instance.ShowAD(ADSpot.EggStart);
    }

    public override void Hide()
    {
        base.Hide();
        AdManager.Instance.ShowAD(ADSpot.EggEnd);
    }

    public void RefreshEggPageContent()
    {
        InitEggPageContent();
        SetBtnContent();
        HomePanel.Instance?.CheckRedPointShowHand();
    }

    public void InitEggPageContent()
    {
        if (eggItems != null)
        {
            eggItems.Clear();
            var content = itemContent ?? Node;
            for (var i = content.ChildCount - 1; i >= 0; i--)
            {
                var child = content.GetChild(i);
                child.GetComponent<EggItem>()?.OnRecycle();

                // Out of the list at once: the new slots take the old ones' places in this frame.
                child.SetParent(null, worldPositionStays: false);
                child.Destroy();
            }
        }
        else
        {
            eggItems = new List<EggItem>();
        }

        var slots = SlotCount(Eggs.GetEggCount());
        for (var i = 0; i < slots; i++)
        {
            var node = ResourcesManager.Instance.LoadUIItem(ItemName);
            var item = node?.GetComponent<EggItem>();
            if (node == null || item == null)
            {
                Log.Error("EggPage: the item template " + ItemName + " has no EggItem");
                break;
            }

            node.SetParent(itemContent ?? Node, false);
            node.LocalScale = System.Numerics.Vector3.One;
            node.Name = ItemName + (i + 1).ToString(CultureInfo.InvariantCulture);
            item.Init(i.ToString(CultureInfo.InvariantCulture));
            eggItems.Add(item);
        }

        // As many new slots as old ones: the grid sees no change in its count, so it is told.
        itemContent?.GetComponent<GridLayout>()?.Arrange();
    }

    /// <summary>The buttons, progress and tips of the selected egg's state.</summary>
    public void SetBtnContent()
    {
        var eggs = Eggs;
        var state = eggs.GetSelectEggState();
        var egg = eggs.GetEggInfo(eggs.SelectEggId);
        if (eggs.GetEggCount() == 0 || state == EggState.None || egg == null)
        {
            goBtnContainer?.SetActive(false);
            goLockTip?.SetActive(false);
            goEggRewardBtn?.SetActive(false);
            goNoEggTip?.SetActive(true);
            return;
        }

        if (state == EggState.Prepare && eggs.GetIsAnyEggOpening() && eggs.CurEggId != eggs.SelectEggId)
        {
            goBtnContainer?.SetActive(false);
            goEggProcess?.SetActive(false);
            goLockTip?.SetActive(true);
            goGetBtn?.SetActive(false);
            goEggRewardBtn?.SetActive(true);
            goNoEggTip?.SetActive(false);
            return;
        }

        if (goBtnContainer is { ActiveSelf: false } container)
        {
            container.SetActive(true);
            container.GetComponent<TweenAnimation>()?.Play();
        }

        switch (state)
        {
            case EggState.Prepare:
                SetProcess(0f, egg.remainLvCount);
                goOpenBtn?.SetActive(true);
                goAdBtn?.SetActive(false);
                goGetBtn?.SetActive(false);
                break;
            case EggState.Opening:
                SetProcess(Progress(egg), egg.remainLvCount);
                goOpenBtn?.SetActive(false);
                goAdBtn?.SetActive(true);
                goGetBtn?.SetActive(false);
                break;
            default:
                goEggProcess?.SetActive(false);
                goOpenBtn?.SetActive(false);
                goAdBtn?.SetActive(false);
                goGetBtn?.SetActive(true);
                break;
        }

        goLockTip?.SetActive(false);
        goEggRewardBtn?.SetActive(true);
        goNoEggTip?.SetActive(false);
    }

    public void RefreshEgg() => EggControl.OnStage?.Refresh();

    public void OpenBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        var eggs = Eggs;
        eggs.CurEggId = eggs.SelectEggId;
        eggs.SetCurEggState(EggState.Opening);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Begin_Egg, "Lv", Lv(), "Type", eggs.GetCurEggType());
        EggControl.OnStage?.StartOpen();
        RefreshEggPageContent();
        Invoke(nameof(RefreshEgg), RefreshDelay);
    }

    public void AdBtnOnClick()
    {
        if (isAdBtnClick)
        {
            return;
        }

        isAdBtnClick = true;
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        var type = Eggs.GetCurEggType();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_OpenEgg_Click, "Egg", type);
        AdManager.Instance.ShowAD(ADSpot.VideoEgg, success =>
        {
            isAdBtnClick = false;
            if (success)
            {
                CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_OpenEgg_Finish, "egg", Eggs.GetCurEggType());
            }

            OpenEggCallBack(success);
        });
    }

    public void OpenEggCallBack(bool isFinish)
    {
        if (!isFinish)
        {
            return;
        }

        Eggs.DecreaseCurEggAllRemindLv();
        AudioManager.Instance.PlaySound(SoundName.Unlock_New);
        RefreshEggPageContent();
        EggControl.OnStage?.Refresh();
    }

    public void GetBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        if (TakeCurEggReward() == null)
        {
            return;
        }

        AdManager.Instance.ShowAD(ADSpot.SceneEggRewardGetClick);
        Invoke(nameof(RefreshAfterReward), RefreshDelay);
    }

    public void RefreshAfterReward()
    {
        RefreshEggPageContent();
        RefreshEgg();
    }

    public void EggRewardBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        UIManager.Instance?.ShowPanel(PanelType.EggRewardPanel, null);
    }

    public void CloseOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    public void StartLvBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        GameMgr.Instance.StartPlay();
    }

    public void AnimRewindComplete() => goBtnContainer?.SetActive(false);

    public void SelectEggIdChangeEvent(string eggId) => SetBtnContent();

    public void CurEggStateChangeEvent(PlayerEggData.EggState state) => SetBtnContent();

    protected override void OnDestroy()
    {
        var eggs = Eggs;
        eggs.SelectEggIdChange -= SelectEggIdChangeEvent;
        eggs.CurEggStateChange -= CurEggStateChangeEvent;
    }

    /// <summary>The pet id of a pet prize (reward "32" is pet "2"), or null for any other prize.</summary>
    private static string? PetIdOf(string rewardType)
    {
        if (!RewardData.Instance.GetRewardRealType(rewardType).Contains("Pet", StringComparison.Ordinal))
        {
            return null;
        }

        var name = ((RewardType)int.Parse(rewardType, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToString();
        return name[(name.IndexOf('_', StringComparison.Ordinal) + 1)..];
    }

    private void SetProcess(float value, int remainLvCount)
    {
        goEggProcess?.SetActive(true);
        if (eggProcessSlider != null)
        {
            eggProcessSlider.Value = value;
        }

        LocalizedText.Set(eggProcessText, ProcessTextStart + "{0}", remainLvCount);
    }
}
