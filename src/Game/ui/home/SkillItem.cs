/*
 * Draws one skill cell from SkillData and PlayerData and turns a click into a selection. Init
 * picks the owned or the locked layout, then sets the marks and listens to the player's selected
 * and equipped ids, which keep the marks current without a redraw. Price, ownership and red dot
 * are read during Init, so they need Init or Refresh again after a change. OnDestroy detaches the
 * handlers.
 */
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>One skill of the skill page: its icon and name, its price or "from the sign-in", the equipped and selected marks.</summary>
public sealed class SkillItem : Component
{
    /// <summary>
    /// Shared with PetItem, which shows the same tip for pets whose cost is its sign-in marker.
    /// </summary>
    public const string SignInOnlyTip = "签到获得";

    public Image? skillImg;
    public Node? goSelectImg;
    public Node? goEquipImg;
    public Node? goLockContainer;
    public Node? goUnlockContainer;
    public Node? goBtnContent;
    public Text? skillCostNum;
    public Text? tipText;
    public Text? skillTitleText;
    public Text? skillNameText;
    public Node? goRedDot;
    /// <summary>
    /// The event handlers compare incoming ids with this one, so Init sets it before it subscribes.
    /// </summary>
    public string skillId = string.Empty;
    public int skillCost;
    public SkillState skillState;
    /// <summary>
    /// Filled by Awake; until then the null checks make Init leave the red dot alone.
    /// </summary>
    public TrackPoint? trackPoint;

    public void Init(string id)
    {
        var skills = SkillData.Instance;
        var player = PlayerData.Instance;
        skillId = id;
        skillState = player.GetSkillUnlockState(id) ? SkillState.UnLock : SkillState.Lock;
        ItemLook.SetSprite(skillImg, skills.GetImgName(id));
        ItemLook.SetText(skillTitleText, skills.GetSkillName(id));
        if (skillState == SkillState.UnLock)
        {
            goBtnContent?.SetActive(false);
            goUnlockContainer?.SetActive(true);
            ItemLook.SetText(skillNameText, skills.GetSkillName(id));
            goLockContainer?.SetActive(false);
            trackPoint?.Show(false);
        }
        else
        {
            InitLocked(skills, player, id);
        }

        goSelectImg?.SetActive(player.SelectSkillId == id);
        goEquipImg?.SetActive(player.CurSkillId == id);
        // Detaching first keeps a single subscription when the page runs Init again on the same
        // item.
        player.SelectSkillIdChange -= SelectSkillIdChangeEvent;
        player.SelectSkillIdChange += SelectSkillIdChangeEvent;
        player.CurSkillIdChange -= CurSkillIdChangeEvent;
        player.CurSkillIdChange += CurSkillIdChangeEvent;
    }

    public void Refresh() => Init(skillId);

    public void SelectClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        var player = PlayerData.Instance;
        // A press on the skill already selected stops here after the click sound, so the page does
        // not replay its panel and preview animations.
        if (player.SelectSkillId == skillId)
        {
            return;
        }

        player.SelectSkillId = skillId;
        // An owned skill is equipped by the same press; a locked one is merely selected, which
        // lets the page offer its price.
        if (player.GetSkillUnlockState(skillId))
        {
            player.CurSkillId = skillId;
        }
    }

    /// <summary>
    /// Scales the item as well as marking it. Init sets the mark but not the scale, so the scale
    /// follows selection events.
    /// </summary>
    public void SelectSkillIdChangeEvent(string id)
    {
        goSelectImg?.SetActive(id == skillId);
        ItemLook.ScaleSelection(Node, id == skillId);
    }

    public void CurSkillIdChangeEvent(string id) => goEquipImg?.SetActive(id == skillId);

    protected override void Awake() =>
        trackPoint = TrackPointMgr.Instance.RegistTrackPoint(goRedDot, TrackPointType.SkillItem, TrackPointType.BottomSkill);

    protected override void OnDestroy()
    {
        var player = PlayerData.Instance;
        player.SelectSkillIdChange -= SelectSkillIdChangeEvent;
        player.CurSkillIdChange -= CurSkillIdChangeEvent;
    }

    private void InitLocked(SkillData skills, PlayerData player, string id)
    {
        goLockContainer?.SetActive(true);
        goUnlockContainer?.SetActive(false);
        skillCost = skills.GetCostCount(id);
        // A negative cost means there is no price to show, so the tip takes its place and the
        // method ends before the affordability check, which a negative number would pass.
        if (skillCost < 0)
        {
            skillCostNum?.Node.SetActive(false);
            if (tipText != null)
            {
                tipText.Node.SetActive(true);
                LocalizedText.Set(tipText, SignInOnlyTip);
                tipText.Color = ItemLook.WarnColor;
            }

            return;
        }

        // The same comparison drives the red dot and the price colour, so the two agree: with a
        // price of 200, 200 jewels light the dot and 199 do not.
        var affordable = player.CurJewelCount >= skillCost;
        trackPoint?.Show(affordable);
        goBtnContent?.SetActive(true);
        tipText?.Node.SetActive(false);
        if (skillCostNum != null)
        {
            skillCostNum.Node.SetActive(true);
            skillCostNum.Value = skillCost.ToString(CultureInfo.InvariantCulture);
            skillCostNum.Color = affordable ? Vector4.One : ItemLook.WarnColor;
        }
    }
}
