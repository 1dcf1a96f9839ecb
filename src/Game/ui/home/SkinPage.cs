/*
 * Runs the skin shop: builds the items, follows the selection and carries out purchases by jewels
 * or by watched videos. PlayerData holds the selected and the worn skin; clicks on items change
 * it, and its change events bring the buttons and the side panel up to date here. Both ways of
 * getting a skin meet in GetSkinCallBack, which unlocks it, opens the unlock panel and refreshes
 * the home panel. Init must run first, since it registers the instance, subscribes the handlers
 * and builds the items; Show and Hide then frame each visit.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The skin page: every skin of the table as an item, the buy and video buttons of the selected locked skin and
/// the side panel with its bonus. Skin videos are counted over all skins: the first skin in id order whose
/// threshold the count reaches unlocks, whichever is selected. Leaving the page always wears an owned skin.
/// </summary>
public sealed class SkinPage : BasePage
{
    public const string ItemName = "SkinItem";
    public const string AdBtnFormat = "累积观看视频 \n {0}/{1}";
    public const string StartSkinId = "1";
    /// <summary>
    /// The side panel slides along x only, 280 units between the hidden and the shown place.
    /// </summary>
    public static readonly Vector3 SkinBuffHidden = new(-563f, 1118f, 0f);
    public static readonly Vector3 SkinBuffShown = new(-283f, 1118f, 0f);
    private const float BuffShowDelay = 0.2f;

    public Node? itemContent;
    public Node? goGetBtnContainer;
    public Node? goGetBtn;
    public Node? goAdBtn;
    public Text? btnCostText;
    public Node? notEnoughTip;
    public Node? goTip;
    public Text? adBtnText;
    public Node? goSkinBuff;
    public Text? skinBuffDescText;
    public Text? skinBuffNameText;
    public List<SkinItem>? skinItems;
    /// <summary>
    /// True from a click on the video button until the ad reports back, so a second click cannot
    /// ask for another video meanwhile.
    /// </summary>
    public bool isClickAd;

    public static SkinPage? Instance => ContextInstance.Get<SkinPage>();

    private static PlayerData Player => PlayerData.Instance;

    private static SkinData Skins => SkinData.Instance;

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
        // The selection returns to the worn skin before the items are built, because each item
        // reads it in its Init to set its selected mark.
        Player.SelectSkinId = Player.CurSkinId;
        Player.SelectSkinIdChange -= SelectSkinIdChangeEvent;
        Player.SelectSkinIdChange += SelectSkinIdChangeEvent;
        Player.CurSkinIdChange -= CurSkinIdChangeEvent;
        Player.CurSkinIdChange += CurSkinIdChangeEvent;
        Player.SkinUnlockChange -= SkinUnlockChange;
        Player.SkinUnlockChange += SkinUnlockChange;
        InitSkinPageContent();
    }

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Skin);
        SetBtnContent(Player.CurSkinId);
        if (Player.CurSkinId != StartSkinId)
        {
            SetSkinBuff(Player.CurSkinId);
            // The delay is tied to the page, not to the side panel, so Hide can cancel a slide
            // that has not started yet.
            Context.Tweens.Delay(BuffShowDelay, SkinBuffShowAnim).SetTarget(this);
        }

        AdManager.Instance.ShowAD(ADSpot.SkinStart);
    }

    /// <summary>Wears the selected skin if it is owned, else goes back to the worn one.</summary>
    public override void Hide()
    {
        base.Hide();
        if (Player.GetSkinUnlockState(Player.SelectSkinId))
        {
            Player.CurSkinId = Player.SelectSkinId;
        }
        else
        {
            Player.SelectSkinId = Player.CurSkinId;
        }

        // Runs after the ids are settled, since changing the selection can start a slide through
        // SelectSkinIdChangeEvent. The delay hangs on the page and the slide on the panel's node,
        // so both are killed before the position is reset; a slide left running would move the
        // panel out again.
        Context.Tweens.Kill(this);
        if (goSkinBuff != null)
        {
            goSkinBuff.DOKill();
            goSkinBuff.LocalPosition = SkinBuffHidden;
        }

        AdManager.Instance.ShowAD(ADSpot.SkinEnd);
    }

    public void InitSkinPageContent()
    {
        skinItems ??= new List<SkinItem>();
        skinItems.Clear();
        var count = Skins.GetDataRow();
        // Skin ids are the row numbers from 1 written as text, so three rows give the ids "1" to
        // "3" on nodes SkinItem1 to SkinItem3. The table's ids must therefore run without gaps.
        for (var i = 1; i <= count; i++)
        {
            var node = ResourcesManager.Instance.LoadUIItem(ItemName);
            var item = node?.GetComponent<SkinItem>();
            if (node == null || item == null)
            {
                Log.Error("SkinPage: the item template " + ItemName + " has no SkinItem");
                // The items share one template, so the loop stops at the first failure instead of
                // logging the same error for each row; items built before it stay.
                break;
            }

            node.SetParent(itemContent ?? Node, false);
            node.LocalScale = Vector3.One;
            node.Name = ItemName + i.ToString(CultureInfo.InvariantCulture);
            item.Init(i.ToString(CultureInfo.InvariantCulture));
            skinItems.Add(item);
        }

        goGetBtnContainer?.SetActive(false);
        notEnoughTip?.SetActive(false);
        if (goSkinBuff != null)
        {
            goSkinBuff.LocalPosition = SkinBuffHidden;
        }
    }

    public void RefreshSkinPageContent()
    {
        // The list is null until InitSkinPageContent has run, and then there is nothing to redraw.
        if (skinItems == null)
        {
            return;
        }

        foreach (var item in skinItems)
        {
            item.Init(item.skinId);
        }
    }

    /// <summary>
    /// Ownership is tested on the given id, but the price and the video count come from the
    /// player's selected skin. An owned skin rewinds the buttons away, one without a price hides
    /// them at once, and a priced one shows them.
    /// </summary>
    public void SetBtnContent(string id)
    {
        goTip?.SetActive(false);
        var container = goGetBtnContainer;
        if (Player.GetSkinUnlockState(id))
        {
            RewindContainer();
            return;
        }

        var selected = Player.SelectSkinId;
        var price = Skins.GetCostCount(selected);
        if (price < 0)
        {
            container?.SetActive(false);
            return;
        }

        RefreshAdBtn();
        ItemLook.SetText(btnCostText, price.ToString(CultureInfo.InvariantCulture));
        // The entrance plays only when the container was hidden, so moving from one locked skin to
        // another changes the texts without replaying it.
        if (container != null && !container.ActiveSelf)
        {
            container.SetActive(true);
            container.GetComponent<TweenAnimation>()?.Play();
        }
    }

    public void SetSkinBuff(string id)
    {
        goSkinBuff?.SetActive(true);
        ItemLook.SetText(skinBuffNameText, Skins.GetSkinName(id));
        ItemLook.SetText(skinBuffDescText, Skins.GetSkinBuffDesc(id));
    }

    public void SkinBuffShowAnim()
    {
        if (goSkinBuff == null)
        {
            return;
        }

        // A slide still running is killed first, or two would move the same node. The new one goes
        // to the hidden place in 0.1 s and out again in 0.2 s, so a panel that is already out
        // visibly leaves and returns for the next skin.
        goSkinBuff.DOKill();
        Context.Tweens.Sequence()
            .Append(goSkinBuff.DOLocalMove(SkinBuffHidden, 0.1f))
            .Append(goSkinBuff.DOLocalMove(SkinBuffShown, 0.2f))
            .SetTarget(goSkinBuff);
    }

    /// <summary>The shared video count against the selected skin's threshold; a skin that never unlocks by video shows no video button.</summary>
    public void RefreshAdBtn()
    {
        // A threshold of 0 means the skin cannot be had by video. With 3 videos counted and a
        // threshold of 5, the button reads 3/5.
        var threshold = Skins.GetAdUnlock(Player.SelectSkinId);
        goAdBtn?.SetActive(threshold > 0);
        LocalizedText.Set(adBtnText, AdBtnFormat, Player.SkinAdTimes, threshold);
    }

    public void ShowNotEnoughTip()
    {
        if (notEnoughTip == null)
        {
            return;
        }

        // Completing the running punch puts the tip back at its resting place, so quick repeated
        // clicks do not shift it bit by bit. The tip is activated only afterwards, because
        // finishing a punch may also hide it.
        notEnoughTip.DOKill(complete: true);
        notEnoughTip.SetActive(true);
        notEnoughTip.DOPunchPosition(new Vector3(0f, 200f, 0f), 0.8f, 1, 1f).OnComplete(() => notEnoughTip.SetActive(false));
    }

    /// <summary>The first skin after the starting one whose video threshold the shared count has reached unlocks.</summary>
    public void CheckAdSkinUnlock()
    {
        var count = Skins.GetDataRow();
        // Starts at 2 because id "1" is the starting skin.
        for (var i = 2; i <= count; i++)
        {
            var id = i.ToString(CultureInfo.InvariantCulture);
            var threshold = Skins.GetAdUnlock(id);
            // With thresholds of 3 for skin "2" and 5 for skin "4", a count of 3 unlocks "2"; at 5
            // "2" is skipped as owned and "4" unlocks. The break below limits each call to one
            // skin.
            if (threshold == 0 || Player.GetSkinUnlockState(id) || Player.SkinAdTimes < threshold)
            {
                continue;
            }

            AudioManager.Instance.PlaySound(SoundName.Unlock_New);
            Player.SetSkinUnlockState(id, false);
            // The selection keeps its value and does not move to the unlocked skin; only what the
            // property's setter does counts here.
            Player.SelectSkinId = Player.SelectSkinId;
            UnlockPanel.Instance?.InitData(UnlockType.UnlockSkin, id);
            UIManager.Instance?.ShowPanel(PanelType.UnlockPanel, null);
            break;
        }

        RefreshAdBtn();
    }

    /// <summary>
    /// A video that was not finished only refreshes the button. A finished one is credited first
    /// and then checked, so the new count takes part in the check; a purchase unlocks the selected
    /// skin directly.
    /// </summary>
    public void GetSkinCallBack(bool isFinish, bool isAd)
    {
        if (!isFinish)
        {
            RefreshAdBtn();
            return;
        }

        if (isAd)
        {
            Player.AddSkinAdUnlock(Player.SelectSkinId);
            CheckAdSkinUnlock();
        }
        else
        {
            var id = Player.SelectSkinId;
            AudioManager.Instance.PlaySound(SoundName.Unlock_New);
            Player.SetSkinUnlockState(id, true);
            RewindContainer();
            UnlockPanel.Instance?.InitData(UnlockType.UnlockSkin, id);
            UIManager.Instance?.ShowPanel(PanelType.UnlockPanel, null);
        }

        HomePanel.Instance?.RefreshPageContent();
        RefreshAdBtn();
    }

    public void GetBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        // The id and the price are read once: the unlock below raises events and refreshes the
        // pages, and the deduction and the report must still concern the skin bought.
        var id = Player.SelectSkinId;
        var price = Skins.GetCostCount(id);
        // Owning exactly the price is enough and leaves 0 jewels. A negative price ends here too,
        // so it can never be subtracted and add jewels.
        if (price < 0 || Player.CurJewelCount < price)
        {
            ShowNotEnoughTip();
            return;
        }

        // The skin is saved as owned before its price is taken: a process killed between the two saves
        // leaves the player a skin for free rather than the jewels spent on nothing.
        GetSkinCallBack(true, false);
        Player.CurJewelCount -= price;
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Get_Skin, "level", Lv(), "skin", id, "state", "金币");
        AdManager.Instance.ShowAD(ADSpot.CPSkinGet);
    }

    public void AdBtnOnClick()
    {
        if (isClickAd)
        {
            return;
        }

        isClickAd = true;
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        var id = Player.SelectSkinId;
        // Skin "3" with 4 videos counted gives "3x4". It is built before the ad, so the click and
        // finish reports carry the same tag although the count grows in between.
        var tag = id + "x" + Player.SkinAdTimes.ToString(CultureInfo.InvariantCulture);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_GetSkin_Click, "skin", tag);
        AdManager.Instance.ShowAD(ADSpot.VideoSkin, success =>
        {
            // Cleared on failure as well as success, or a cancelled video would leave the button
            // dead.
            isClickAd = false;
            if (success)
            {
                CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Get_Skin, "level", Lv(), "skin", id, "state", "广告");
                CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_GetSkin_Finish, "skin", tag);
            }

            GetSkinCallBack(success, true);
        });
    }

    public void CloseOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    /// <summary>
    /// Called when the rewind ends, so the container stays visible while its buttons move away.
    /// </summary>
    public void AnimRewindComplete() => goGetBtnContainer?.SetActive(false);

    public void SelectSkinIdChangeEvent(string id)
    {
        SetBtnContent(id);
        SetSkinBuff(id);
        // The starting skin has no side panel on show: choosing it slides the panel out, while
        // other skins slide it in with their texts.
        if (id != StartSkinId)
        {
            SkinBuffShowAnim();
        }
        else if (goSkinBuff != null)
        {
            goSkinBuff.DOKill();
            goSkinBuff.DOLocalMove(SkinBuffHidden, 0.1f);
        }
    }

    public void CurSkinIdChangeEvent(string id) => SetBtnContent(id);

    private static string Lv() => Player.CurLv.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The id is not needed, since the whole list is redrawn.
    /// </summary>
    private void SkinUnlockChange(string id) => RefreshSkinPageContent();

    private void RewindContainer()
    {
        var animation = goGetBtnContainer?.GetComponent<TweenAnimation>();
        if (animation != null)
        {
            // Hiding waits for the animation's callback; without an animation, or without a
            // container, it is done at once.
            animation.Rewind(AnimRewindComplete);
        }
        else
        {
            AnimRewindComplete();
        }
    }
}
