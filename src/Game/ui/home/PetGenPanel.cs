using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Tells the player, in two steps, that a pet drawn again was turned into genes and the genes into a level: first
/// the genes received, then the pet strengthened. The drawing side fills it before the level is raised, so the
/// level it reads is the one before.
/// </summary>
public sealed class PetGenPanel : BasePanel
{
    public const float StepOutTime = 0.2f;
    public const float StepInTime = 0.5f;

    public Node? goGetGenContent;
    public Image? petIconImg;
    public Image? genIconImg;
    public Text? genTipText;
    public Text? genNameText;
    public Node? goIncreasePetContent;
    public Image? increaseIconImg;
    public Text? increaseTipText;
    public Text? increaseNameText;

    public static PetGenPanel? Instance => ContextInstance.Get<PetGenPanel>();

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
    }

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_PetGen);
        if (goGetGenContent != null)
        {
            goGetGenContent.DOKill();
            goGetGenContent.SetActive(true);
            goGetGenContent.LocalScale = Vector3.One;
        }

        if (goIncreasePetContent != null)
        {
            goIncreasePetContent.DOKill();
            goIncreasePetContent.SetActive(false);
            goIncreasePetContent.LocalScale = Vector3.Zero;
        }

        AdManager.Instance.ShowAD(ADSpot.PetGenStart);
    }

    public override void Hide()
    {
        base.Hide();
        AdManager.Instance.ShowAD(ADSpot.PetGenEnd);
    }

    /// <summary>Fills both steps for the pet drawn again, at its level before the raise.</summary>
    public void InitData(string id)
    {
        var pets = PetData.Instance;
        var name = pets.GetPetName(id);
        var lv = PlayerData.Instance.GetPetLv(id);
        var picture = pets.GetImgName(id);
        LocalizedText.Set(genNameText, "{0}基因", name);
        LocalizedText.Set(genTipText, "已拥有{0}，自动转化为宠物基因。\n 点击继续自动使用宠物基因合成强化{0}。", name);
        ItemLook.SetSprite(petIconImg, picture);
        ItemLook.SetSprite(genIconImg, picture);
        ItemLook.SetSprite(increaseIconImg, picture);
        LocalizedText.Set(increaseNameText, "{0} +{1}", name, Text(lv));
        LocalizedText.Set(increaseTipText, "{0}觉得自己更强了一些！\n 可在宠物界面切换使用", name);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.NewUpgrade_Pet, "PetID" + id, Text(lv + 1));
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Upgrade_Pet, "id", id + "_" + Text(lv + 1));
    }

    /// <summary>From the genes received to the pet strengthened.</summary>
    public void NextBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        if (goGetGenContent is { } first)
        {
            first.DOKill();
            first.DOScale(Vector3.Zero, StepOutTime).OnComplete(() => first.SetActive(false));
        }

        if (goIncreasePetContent is { } second)
        {
            second.DOKill();
            second.DOScale(Vector3.One, StepInTime).OnStart(() => second.SetActive(true));
        }
    }

    /// <summary>
    /// Refreshes the pet page for the new level and closes, through the panel manager when on top so that no stale
    /// entry stays on its stack (a later close would pop it instead of the panel meant).
    /// </summary>
    public void ContinueBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        PetPage.Instance?.RefreshPetPageContent();
        if (UIManager.Instance is { } manager && manager.panelStack.TryPeek(out var top) && top == this)
        {
            OnCloseClick();
            return;
        }

        Hide();
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
