/*
 * Shows the player's jewels and level and switches the bar between its normal look and the one
 * with the page-close button. Init registers the instance, writes the saved total at once and
 * subscribes to jewel changes, which then reach the label through a short counting tween. Opening
 * or closing a page goes through setPageCloseContainerActive, which shows either the close group
 * or the settings and level nodes.
 */
using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The home screen's top bar: the jewel count, the level name, the settings button and the page-close button.</summary>
public sealed class TopPage : BasePage
{
    private const float JewelCountTime = 0.2f;

    public Text? curJewelText;
    public Node? reduceTip;
    public Text? lvNameText;
    public Node? goPageCloseContainer;
    public Node? goSettingBtn;
    public Node? goLvName;
    public Node? goLvTip;
    /// <summary>
    /// The total last settled on; it moves only when a count runs to its end.
    /// </summary>
    public int curJewelCount;
    /// <summary>
    /// The number on the label at this moment, which the tween both reads and writes.
    /// </summary>
    public int curJewelNum;

    public static TopPage? Instance => ContextInstance.Get<TopPage>();

    /// <summary>Keeps the bar active (no base call): it only slides.</summary>
    public override void Init()
    {
        ContextInstance.Set(this);
        goPageCloseContainer?.SetActive(false);
        reduceTip?.SetActive(false);
        // Removed before it is added, so a repeated Init does not start the count twice per
        // change.
        PlayerData.Instance.CurJewelChange -= CurJewelChange;
        PlayerData.Instance.CurJewelChange += CurJewelChange;
        // The count runs on from the saved total, not from zero, so the first pick does not recount everything.
        curJewelCount = curJewelNum = PlayerData.Instance.CurJewelCount;
        WriteJewels(curJewelCount);
        SetLvName();
    }

    public void SetLvName()
    {
        if (lvNameText != null)
        {
            LocalizedText.Set(lvNameText, GameUIPanel.LvNameFormat, PlayerData.Instance.CurLv);
        }
    }

    /// <summary>Counts the shown number up or down to the new total.</summary>
    public void CurJewelChange(int curJewel)
    {
        // A change during a count takes over from the number on show: going from 100 to 150, a new
        // total of 170 arriving at 120 counts on from 120 to 170. The killed tween must not go on
        // writing the same label.
        Context.Tweens.Kill(this);
        Context.Tweens.To(() => curJewelNum, SetJewelNum, curJewel, JewelCountTime)
            .SetTarget(this)
            .OnComplete(() => curJewelCount = curJewelNum);
    }

    public void JewelOnClick() => AudioManager.Instance.PlaySound(SoundName.ButtonClick);

    public void SettingOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        UIManager.Instance?.ShowPanel(PanelType.SettingPanel, null);
    }

    public void PageCloseOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        BottomPage.Instance?.SetNonePage();
        setPageCloseContainerActive(false);
    }

#pragma warning disable IDE1006 // The home panel's own name for the switch of the page-close group.
    public void setPageCloseContainerActive(bool active)
#pragma warning restore IDE1006
    {
        var group = goPageCloseContainer;
        var animation = group?.GetComponent<TweenAnimation>();
        // Stopped first, so that quick opening and closing does not leave two runs working on the
        // group.
        animation?.Stop();
        if (active)
        {
            group?.SetActive(true);
            animation?.Play();
        }
        else if (animation != null)
        {
            // The group is switched off only when the rewind has ended, or the closing movement
            // would not be seen; the nodes below change at once.
            animation.Rewind(() => group?.SetActive(false));
        }
        else
        {
            group?.SetActive(false);
        }

        goSettingBtn?.SetActive(!active);
        goLvName?.SetActive(!active);
        goLvTip?.SetActive(!active);
    }

    private void SetJewelNum(int value)
    {
        curJewelNum = value;
        WriteJewels(value);
    }

    private void WriteJewels(int value)
    {
        if (curJewelText != null)
        {
            curJewelText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
