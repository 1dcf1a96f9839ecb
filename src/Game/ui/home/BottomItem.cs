/*
 * Draws a bottom-bar button as selected or at rest. BottomPage calls Init once with the button's
 * place in its list, then SetState with the open page's index on each page change.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>One page button of the bottom bar: enlarged on the selected sprite while its page is open.</summary>
public sealed class BottomItem : Component
{
    public const string RestSprite = "bg-cd-hl";
    public const string SelectedSprite = "bg-cd-hl-xz";
    public const float SelectedScale = 1.08f;
    public static readonly Vector4 SelectedTextColor = new(1f / 255f, 1f, 1f, 1f);

    public Image? btnImg;
    public Image? iconImg;
    public Image? btnBgImg;
    public Text? btnText;
    public int index;
    public UITweenData? BtnImgData;

    public void Init(int itemIndex)
    {
        index = itemIndex;
        if (btnImg != null)
        {
            // Captured only once, so a repeated Init can't take an already enlarged scale for the
            // rest scale.
            BtnImgData ??= new UITweenData(btnImg.Node);
        }
    }

    public void SetState(int selectedPage)
    {
        var selected = selectedPage == index;
        if (btnImg != null)
        {
            // Scaling starts from the stored rest scale, so selecting twice stays at 1.08 times
            // instead of compounding to about 1.17.
            var rest = BtnImgData?.GetOriScale() ?? Vector2.One;
            var scale = selected ? rest * SelectedScale : rest;
            btnImg.Node.LocalScale = new Vector3(scale, 1f);
            btnImg.Sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, selected ? SelectedSprite : RestSprite);
            // Must follow the sprite change, because the native size comes from the sprite now
            // set.
            btnImg.SetNativeSize();
        }

        if (btnText != null)
        {
            btnText.Color = selected ? SelectedTextColor : Vector4.One;
        }
    }
}
