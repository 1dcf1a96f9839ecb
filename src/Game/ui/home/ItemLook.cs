using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>What the skin and skill items share: the price colours and the atlas sprites at their natural size.</summary>
public static class ItemLook
{
    /// <summary>A price the player cannot pay yet, and the tip of items that cannot be bought.</summary>
    public static readonly Vector4 WarnColor = new(1f, 86f / 255f, 74f / 255f, 1f);
    public const float SelectedScale = 1.05f;
    public const float SelectTweenTime = 0.2f;

    public static void SetSprite(Image? image, string spriteName)
    {
        if (image == null)
        {
            return;
        }

        image.Sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, spriteName);
        image.SetNativeSize();
    }

    /// <summary>Shows the text in the player's language (and keeps following it).</summary>
    /// <summary>Puts the card background of a rarity ("Normal", "Rare", "Legendary") on the image; another value leaves it as it is.</summary>
    public static void SetRarityBackground(Image? image, string rarity)
    {
        var background = rarity switch
        {
            "Normal" => "bg-jsbj-l",
            "Rare" => "bg-jsbj-z",
            "Legendary" => "bg-jsbj-h",
            _ => null,
        };
        if (background != null)
        {
            SetSprite(image, background);
        }
    }

    public static void SetText(Text? text, string value) => LocalizedText.Set(text, value);

    /// <summary>The selected item grows a little, the others go back to their size.</summary>
    public static void ScaleSelection(Node item, bool selected)
    {
        item.DOKill();
        item.DOScale(selected ? SelectedScale : 1f, SelectTweenTime);
    }
}
