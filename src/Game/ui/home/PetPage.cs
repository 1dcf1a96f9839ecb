using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The pet page: every pet of the table as an item, and for the selected locked pet the buy button when the jewels
/// pay for it, else the video button (one video unlocks it). Selecting an owned pet takes it along; leaving the page
/// always ends with an owned pet, or none, taken along.
/// </summary>
public sealed class PetPage : BasePage
{
    public const string ItemName = "PetItem";
    public const string NoPetId = "0";

    public Node? itemContent;
    public Node? goGetBtnContainer;
    public Node? goGetBtn;
    public Node? goAdBtn;
    public Text? btnCostText;
    public Node? notEnoughTip;
    public Node? goTip;
    public List<PetItem>? petItems;
    public bool isAdBtnClick;

    public static PetPage? Instance => ContextInstance.Get<PetPage>();

    private static PlayerData Player => PlayerData.Instance;

    private static PetData Pets => PetData.Instance;

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);

        // A selection already right is not announced again: the hero would set its pet up anew, dropping a bite under way.
        if (Player.SelectPetId != Player.CurPetId)
        {
            Player.SelectPetId = Player.CurPetId;
        }

        Player.SelectPetIdChange -= SelectPetIdChangeEvent;
        Player.SelectPetIdChange += SelectPetIdChangeEvent;
        Player.PetUnlockChange -= PetUnlockChange;
        Player.PetUnlockChange += PetUnlockChange;
        InitPetPageContent();
    }

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Pet);
        SetBtnContent(Player.CurPetId);
        AdManager.Instance.ShowAD(ADSpot.PetStart);
    }

    /// <summary>Takes the selected pet along if it is owned, else selects the one taken along again.</summary>
    public override void Hide()
    {
        base.Hide();
        if (Player.GetPetUnlockState(Player.SelectPetId))
        {
            Player.CurPetId = Player.SelectPetId;
        }
        else
        {
            Player.SelectPetId = Player.CurPetId;
        }

        AdManager.Instance.ShowAD(ADSpot.PetEnd);
    }

    public void InitPetPageContent()
    {
        petItems ??= new List<PetItem>();
        petItems.Clear();
        var count = Pets.GetDataRow();
        for (var i = 1; i <= count; i++)
        {
            var node = ResourcesManager.Instance.LoadUIItem(ItemName);
            var item = node?.GetComponent<PetItem>();
            if (node == null || item == null)
            {
                Log.Error("PetPage: the item template " + ItemName + " has no PetItem");
                break;
            }

            node.SetParent(itemContent ?? Node, false);
            node.LocalScale = Vector3.One;
            node.Name = ItemName + i.ToString(CultureInfo.InvariantCulture);
            item.Init(i.ToString(CultureInfo.InvariantCulture));
            petItems.Add(item);
        }

        goGetBtnContainer?.SetActive(false);
        notEnoughTip?.SetActive(false);
    }

    public void RefreshPetPageContent()
    {
        if (petItems == null)
        {
            return;
        }

        foreach (var item in petItems)
        {
            item.Init(item.petId);
        }
    }

    public void SetBtnContent(string id)
    {
        var container = goGetBtnContainer;
        if (id == NoPetId)
        {
            container?.SetActive(false);
            return;
        }

        goTip?.SetActive(false);
        if (Player.GetPetUnlockState(id))
        {
            RewindContainer();
            return;
        }

        var price = Pets.GetCostCount(Player.SelectPetId);
        if (price < 0)
        {
            container?.SetActive(false);
            return;
        }

        var affordable = Player.CurJewelCount >= price;
        goGetBtn?.SetActive(affordable);
        goAdBtn?.SetActive(!affordable);
        ItemLook.SetText(btnCostText, price.ToString(CultureInfo.InvariantCulture));
        if (container != null && !container.ActiveSelf)
        {
            container.SetActive(true);
            container.GetComponent<TweenAnimation>()?.Play();
        }
    }

    public void ShowNotEnoughTip()
    {
        if (notEnoughTip == null)
        {
            return;
        }

        notEnoughTip.DOKill(complete: true);
        notEnoughTip.SetActive(true);
        notEnoughTip.DOPunchPosition(new Vector3(0f, 200f, 0f), 0.8f, 1, 1f).OnComplete(() => notEnoughTip.SetActive(false));
    }

    /// <summary>A finished purchase or video unlocks the selected pet, takes it along and announces it.</summary>
    public void GetPetCallBack(bool isFinish)
    {
        if (!isFinish)
        {
            return;
        }

        var id = Player.SelectPetId;
        AudioManager.Instance.PlaySound(SoundName.Unlock_New);
        Player.SetPetUnlockState(id);
        RewindContainer();
        UnlockPanel.Instance?.InitData(UnlockType.UnlockPet, id);
        UIManager.Instance?.ShowPanel(PanelType.UnlockPanel, null);
        HomePanel.Instance?.RefreshPageContent();
    }

    /// <summary>
    /// Buys the selected pet. A pet already owned (a second press while the buttons fold away) or not for sale is
    /// never charged: unlocking it again would also drop its level back to 1.
    /// </summary>
    public void GetBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        var id = Player.SelectPetId;
        var price = Pets.GetCostCount(id);
        if (!IsForSale(id, price))
        {
            return;
        }

        if (Player.CurJewelCount < price)
        {
            ShowNotEnoughTip();
            return;
        }

        Player.CurJewelCount -= price;
        GetPetCallBack(true);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Get_Pet, "level", Lv(), "pet", id, "state", "金币");
    }

    /// <summary>One successful video unlocks the selected pet; the pending flag is cleared whatever the answer.</summary>
    public void AdBtnOnClick()
    {
        if (isAdBtnClick)
        {
            return;
        }

        var id = Player.SelectPetId;
        if (!IsForSale(id, Pets.GetCostCount(id)))
        {
            return;
        }

        isAdBtnClick = true;
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_GetPet_Click, "pet", id);
        AdManager.Instance.ShowAD(ADSpot.VideoSKill, success =>
        {
            isAdBtnClick = false;
            if (success)
            {
                CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Get_Pet, "level", Lv(), "pet", id, "state", "广告");
                CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_GetPet_Finish, "pet", id);
            }

            GetPetCallBack(success && !Player.GetPetUnlockState(Player.SelectPetId));
        });
    }

    public void CloseOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    public void AnimRewindComplete() => goGetBtnContainer?.SetActive(false);

    public void SelectPetIdChangeEvent(string id) => SetBtnContent(id);

    private static string Lv() => Player.CurLv.ToString(CultureInfo.InvariantCulture);

    private static bool IsForSale(string id, int price) => id != NoPetId && price >= 0 && !Player.GetPetUnlockState(id);

    private void PetUnlockChange(string id) => RefreshPetPageContent();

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
