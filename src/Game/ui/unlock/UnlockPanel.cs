using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Announces a newly unlocked skin, skill, weapon or pet: a title plate, the item's picture and its name, filled by
/// the caller just before it is shown. Closing it after a weapon lets the weapon dialog run.
/// </summary>
public sealed class UnlockPanel : BasePanel
{
    public const float ItemScale = 2.2f;
    public const float WeaponScale = 0.8f;

    public Text? itemNameText;
    public Image? itemIcon;
    public Image? titleTextR;
    public UnlockType unlockType;

    public static UnlockPanel? Instance => ContextInstance.Get<UnlockPanel>();

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
    }

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Unlock);
        AdManager.Instance.ShowAD(ADSpot.UnlockStart);
    }

    public override void Hide()
    {
        base.Hide();
        if (unlockType == UnlockType.UnlockWeapon)
        {
            DialogPanel.Instance?.CheckAndShowDialog(DialogType.UnlockWeapon, null);
        }

        AdManager.Instance.ShowAD(ADSpot.UnlockEnd);
    }

    public void InitData(UnlockType type, string id)
    {
        unlockType = type;
        (string Title, string Name, string Picture, float Scale)? look = type switch
        {
            UnlockType.UnlockSkin => ("zi-konglong", SkinData.Instance.GetSkinName(id), SkinData.Instance.GetImgName(id), ItemScale),
            UnlockType.UnlockSkill => ("zi-jineng", SkillData.Instance.GetSkillName(id), SkillData.Instance.GetImgName(id), ItemScale),
            UnlockType.UnlockWeapon => ("zi-wuqi", WeaponData.Instance.GetName(id), WeaponData.Instance.GetBigImgName(id), WeaponScale),
            UnlockType.UnlockPet => ("zi-cw", PetData.Instance.GetPetName(id), PetData.Instance.GetImgName(id), ItemScale),
            _ => null,
        };
        if (look is { } l)
        {
            SetSprite(titleTextR, l.Title);
            if (itemNameText != null)
            {
                LocalizedText.Set(itemNameText, l.Name);
            }

            SetSprite(itemIcon, l.Picture);
            if (itemIcon != null)
            {
                itemIcon.Node.LocalScale = new Vector3(l.Scale, l.Scale, 1f);
            }
        }

        titleTextR?.SetNativeSize();
        itemIcon?.SetNativeSize();
    }

    /// <summary>
    /// Closes through the panel manager when on top, so no stale entry stays on the stack (a later close would pop
    /// it instead of the panel meant); under another panel it only hides itself.
    /// </summary>
    public void ContinueBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        if (UIManager.Instance is { } manager && manager.panelStack.TryPeek(out var top) && top == this)
        {
            OnCloseClick();
            return;
        }

        Hide();
    }

    private static void SetSprite(Image? image, string spriteName)
    {
        if (image != null)
        {
            image.Sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, spriteName);
        }
    }
}
