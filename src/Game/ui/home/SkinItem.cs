/*
 * Fills one skin entry from the skin table and the player's data, then keeps its marks in step
 * with both. Init draws the whole entry for an id, handing a locked skin to InitLocked, and
 * subscribes to the player's selection and worn-skin changes; Refresh runs Init again with the
 * stored id. A click writes only to PlayerData, and the marks are redrawn by the change handlers,
 * which compare the announced id with skinId. OnDestroy ends the subscriptions, so an entry
 * listens from its first Init until it is destroyed.
 */
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>One skin of the skin page: its picture on the card of its quality, its price or how it is obtained, the worn and selected marks.</summary>
public sealed class SkinItem : Component
{
    public const string Legendary = "Legendary";
    public const string EggOnlyTip = "孵化获得";
    private static readonly Vector4 ShadowColor = new(0f, 0f, 0f, 1f);

    public Image? skinImg;
    public Image? skinBgImg;
    public Image? shadowImg;
    public Node? goSelectImg;
    public Node? goEquipImg;
    public Node? goLockContainer;
    public Node? goUnlockContainer;
    public Node? goBtnContent;
    public Node? goLockImg;
    public Node? goQuestionImg;
    public Text? skinCostNum;
    public Text? tipText;
    public Text? skinTitleText;
    public Text? skinNameText;
    public Node? goRedDot;
    public string skinId = string.Empty;
    /// <summary>
    /// Written only while the skin is locked; a negative value means it has no jewel price.
    /// </summary>
    public int skinCost;
    public SkinState skinState;
    /// <summary>
    /// Null until Awake has registered the red dot, so calls on it are null-conditional.
    /// </summary>
    public TrackPoint? trackPoint;

    public void Init(string id)
    {
        var skins = SkinData.Instance;
        var player = PlayerData.Instance;
        skinId = id;
        skinState = player.GetSkinUnlockState(id) ? SkinState.UnLock : SkinState.Lock;
        ItemLook.SetText(skinTitleText, skins.GetSkinName(id));
        ItemLook.SetSprite(skinImg, skins.GetImgName(id));
        if (skinState == SkinState.UnLock)
        {
            // Undoes what InitLocked switches on, because the same item is drawn again once its
            // skin is unlocked.
            goLockContainer?.SetActive(false);
            goUnlockContainer?.SetActive(true);
            ItemLook.SetText(skinNameText, skins.GetSkinName(id));
            goBtnContent?.SetActive(false);
            trackPoint?.Show(false);

            // An owned legendary skin shows its picture, no longer its shadow.
            shadowImg?.Node.SetActive(false);
            goQuestionImg?.SetActive(false);
        }
        else
        {
            InitLocked(skins, player, id);
        }

        ItemLook.SetRarityBackground(skinBgImg, skins.GetSkinType(id));

        goSelectImg?.SetActive(player.SelectSkinId == id);
        goEquipImg?.SetActive(player.CurSkinId == id);
        // Init runs again on every refresh; removing the handler first keeps it subscribed once,
        // and removing one that is absent does nothing.
        player.SelectSkinIdChange -= SelectSkinIdChangeEvent;
        player.SelectSkinIdChange += SelectSkinIdChangeEvent;
        player.CurSkinIdChange -= CurSkinIdChangeEvent;
        player.CurSkinIdChange += CurSkinIdChangeEvent;
    }

    public void Refresh() => Init(skinId);

    public void SelectClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        var player = PlayerData.Instance;
        if (player.SelectSkinId == skinId)
        {
            return;
        }

        // Selecting comes before wearing: a locked skin becomes the selection while the worn skin
        // stays as it was.
        player.SelectSkinId = skinId;
        if (player.GetSkinUnlockState(skinId))
        {
            player.CurSkinId = skinId;
        }
    }

    public void SelectSkinIdChangeEvent(string id)
    {
        // The item that loses the selection clears its own mark through this same comparison, so
        // nobody has to remember the previous one.
        goSelectImg?.SetActive(id == skinId);
        ItemLook.ScaleSelection(Node, id == skinId);
    }

    public void CurSkinIdChangeEvent(string id) => goEquipImg?.SetActive(id == skinId);

    protected override void Awake() =>
        trackPoint = TrackPointMgr.Instance.RegistTrackPoint(goRedDot, TrackPointType.SkinItem, TrackPointType.BottomSkin);

    protected override void OnDestroy()
    {
        // The events belong to PlayerData, so a handler left behind would keep this item reachable
        // and be called on a destroyed node.
        var player = PlayerData.Instance;
        player.SelectSkinIdChange -= SelectSkinIdChangeEvent;
        player.CurSkinIdChange -= CurSkinIdChangeEvent;
    }

    private void InitLocked(SkinData skins, PlayerData player, string id)
    {
        goLockContainer?.SetActive(true);
        goUnlockContainer?.SetActive(false);
        skinCost = skins.GetCostCount(id);
        // A negative cost marks a skin that is not sold: the tip takes the place of the price.
        if (skinCost < 0)
        {
            skinCostNum?.Node.SetActive(false);
            if (tipText != null)
            {
                tipText.Node.SetActive(true);
                LocalizedText.Set(tipText, EggOnlyTip);
                tipText.Color = ItemLook.WarnColor;
            }
        }
        else
        {
            // An exact match is enough: at a cost of 300, 300 jewels give a white price and the
            // red dot, 299 the warning colour and no dot. A cost of 0 is affordable with an empty
            // purse.
            var affordable = player.CurJewelCount >= skinCost;
            if (skinCostNum != null)
            {
                skinCostNum.Node.SetActive(true);
                skinCostNum.Value = skinCost.ToString(CultureInfo.InvariantCulture);
                skinCostNum.Color = affordable ? Vector4.One : ItemLook.WarnColor;
            }

            tipText?.Node.SetActive(false);
            trackPoint?.Show(affordable);
        }

        goBtnContent?.SetActive(true);
        var legendary = skins.GetSkinType(id) == Legendary;
        if (shadowImg != null)
        {
            shadowImg.Node.SetActive(legendary);
            if (legendary)
            {
                // The shadow is the skin's own picture tinted opaque black, so only its outline
                // can be seen until the skin is owned.
                ItemLook.SetSprite(shadowImg, skins.GetImgName(id));
                shadowImg.Color = ShadowColor;
            }
        }

        goQuestionImg?.SetActive(legendary);
        goLockImg?.SetActive(true);
    }
}
