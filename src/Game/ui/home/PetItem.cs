/*
 * Draws one pet cell from PetData and PlayerData and writes clicks back to the player. Init stores
 * the id, fills either the owned or the locked layout, sets the two marks and subscribes to the
 * player's selection and taken-along events. From then on those events move the marks without a
 * full redraw, while a change of ownership, level or jewels needs another Init or Refresh. UI
 * references are nullable and a missing one is skipped. OnDestroy ends the subscriptions.
 */
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// One pet of the pet page: its picture on the card of its quality, its price or how it is obtained, its level
/// gained ("+" and the levels above the first, the name moved aside for it), the selected and taken-along marks.
/// </summary>
public sealed class PetItem : Component
{
    public const string Legendary = "Legendary";
    /// <summary>
    /// Costs below zero are markers, not prices: InitLocked hides the price for them and uses the
    /// exact value to choose the tip.
    /// </summary>
    public const int EggOnlyCost = -2;
    public const int SignInOnlyCost = -1;
    public static readonly Vector3 NameWithLv = new(-15.8f, 0f, 0f);
    private static readonly Vector4 ShadowColor = new(0f, 0f, 0f, 1f);

    public Image? petImg;
    public Image? petBgImg;
    public Image? shadowImg;
    public Node? goSelectImg;
    public Node? goEquipImg;
    public Node? goLockContainer;
    public Node? goUnlockContainer;
    public Node? goBtnContent;
    public Node? goLockImg;
    public Node? goQuestionImg;
    public Text? petCostNum;
    public Text? tipText;
    public Text? petTitleText;
    public Text? petNameText;
    public Text? petLvText;
    public Node? goRedDot;
    public string petId = string.Empty;
    /// <summary>
    /// Written on the locked path alone, so for an owned pet it keeps whatever it held before.
    /// </summary>
    public int petCost;
    public PetState petState;
    public TrackPoint? trackPoint;

    /// <summary>
    /// Can be called again on a live item, as the page does after an unlock, so both layouts set
    /// back what the other one changed.
    /// </summary>
    public void Init(string id)
    {
        var pets = PetData.Instance;
        var player = PlayerData.Instance;
        petId = id;
        petState = player.GetPetUnlockState(id) ? PetState.UnLock : PetState.Lock;
        ItemLook.SetText(petTitleText, pets.GetPetName(id));
        ItemLook.SetSprite(petImg, pets.GetImgName(id));
        if (petState == PetState.UnLock)
        {
            InitUnlocked(pets, player, id);
        }
        else
        {
            InitLocked(pets, player, id);
        }

        ItemLook.SetRarityBackground(petBgImg, pets.GetPetType(id));

        goSelectImg?.SetActive(player.SelectPetId == id);
        goEquipImg?.SetActive(player.CurPetId == id);
        // Removing a handler that is not attached does nothing, so remove-then-add leaves one
        // subscription however often Init runs. A bare add would make the handlers run once more
        // per change after every refresh.
        player.SelectPetIdChange -= SelectPetIdChangeEvent;
        player.SelectPetIdChange += SelectPetIdChangeEvent;
        player.CurPetIdChange -= CurPetIdChangeEvent;
        player.CurPetIdChange += CurPetIdChangeEvent;
    }

    public void Refresh() => Init(petId);

    /// <summary>Selects the pet (again, too) and takes an owned one along at once.</summary>
    public void SelectClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        var player = PlayerData.Instance;
        player.SelectPetId = petId;
        // Ownership is asked of the player again rather than read from petState, which is as old
        // as the last Init.
        if (player.GetPetUnlockState(petId))
        {
            player.CurPetId = petId;
        }
    }

    /// <summary>
    /// Every item hears the same id and compares it with its own, so nobody has to remember the
    /// previous selection: going from "2" to "3" gives item 2 false and item 3 true.
    /// </summary>
    public void SelectPetIdChangeEvent(string id)
    {
        goSelectImg?.SetActive(id == petId);
        ItemLook.ScaleSelection(Node, id == petId);
    }

    public void CurPetIdChangeEvent(string id) => goEquipImg?.SetActive(id == petId);

    protected override void Awake() =>
        trackPoint = TrackPointMgr.Instance.RegistTrackPoint(goRedDot, TrackPointType.PetItem, TrackPointType.BottomPet);

    /// <summary>
    /// The player's events hold a reference to this item and would go on calling it after its node
    /// is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        var player = PlayerData.Instance;
        player.SelectPetIdChange -= SelectPetIdChangeEvent;
        player.CurPetIdChange -= CurPetIdChangeEvent;
    }

    private void InitUnlocked(PetData pets, PlayerData player, string id)
    {
        goLockContainer?.SetActive(false);
        goUnlockContainer?.SetActive(true);
        ItemLook.SetText(petNameText, pets.GetPetName(id));
        var lv = player.GetPetLv(id);
        if (petNameText != null)
        {
            // Level 1 has no badge and keeps the name at the origin; level 4 shows "+3" and shifts
            // the name 15.8 to the left.
            petNameText.Node.LocalPosition = lv == 1 ? Vector3.Zero : NameWithLv;
        }

        if (petLvText != null)
        {
            petLvText.Node.SetActive(lv != 1);
            petLvText.Value = "+" + (lv - 1).ToString(CultureInfo.InvariantCulture);
        }

        goBtnContent?.SetActive(false);
        trackPoint?.Show(false);

        // An owned legendary pet shows its picture, no longer its shadow.
        shadowImg?.Node.SetActive(false);
        goQuestionImg?.SetActive(false);
    }

    private void InitLocked(PetData pets, PlayerData player, string id)
    {
        goLockContainer?.SetActive(true);
        goUnlockContainer?.SetActive(false);
        petCost = pets.GetCostCount(id);
        if (petCost < 0)
        {
            petCostNum?.Node.SetActive(false);
            if (tipText != null)
            {
                tipText.Node.SetActive(true);
                // Another negative cost still shows the tip in the warning colour, but with the
                // text it already had.
                if (petCost is EggOnlyCost or SignInOnlyCost)
                {
                    LocalizedText.Set(tipText, petCost == EggOnlyCost ? SkinItem.EggOnlyTip : SkillItem.SignInOnlyTip);
                }

                tipText.Color = ItemLook.WarnColor;
            }
        }
        else
        {
            // Exactly enough counts: 100 jewels against a price of 100 lights the red dot and
            // keeps the price white, 99 turns the price to the warning colour.
            var affordable = player.CurJewelCount >= petCost;
            trackPoint?.Show(affordable);
            if (petCostNum != null)
            {
                petCostNum.Node.SetActive(true);
                petCostNum.Value = petCost.ToString(CultureInfo.InvariantCulture);
                petCostNum.Color = affordable ? Vector4.One : ItemLook.WarnColor;
            }

            tipText?.Node.SetActive(false);
        }

        goBtnContent?.SetActive(true);
        var legendary = pets.GetPetType(id) == Legendary;
        if (shadowImg != null)
        {
            shadowImg.Node.SetActive(legendary);
            if (legendary)
            {
                // The shadow is the pet's own picture multiplied by opaque black, so the outline
                // shows and the details do not.
                ItemLook.SetSprite(shadowImg, pets.GetImgName(id));
                shadowImg.Color = ShadowColor;
            }
        }

        goQuestionImg?.SetActive(legendary);
        goLockImg?.SetActive(true);
    }
}
