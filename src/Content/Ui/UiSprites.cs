namespace Hatchling.Content;

/// <summary>
/// The interface sprites of "SpriteAtlas/UIAtlas" that panels pick by name, beside the icons the tables name.
/// Cards, buttons, bars and the ribbon carry nine-slice borders, so they stretch to any size with crisp corners.
/// </summary>
public static class UiSprites
{
    public const string CardWhite = "ui-card-white";
    public const string CardBlue = "ui-card-blue";
    public const string CardYellow = "ui-card-yellow";
    public const string CardGreen = "ui-card-green";
    public const string CardPurple = "ui-card-purple";
    public const string CardDark = "ui-card-dark";

    public const string ButtonGreen = "ui-btn-green";
    public const string ButtonYellow = "ui-btn-yellow";
    public const string ButtonBlue = "ui-btn-blue";
    public const string ButtonRed = "ui-btn-red";
    public const string ButtonGrey = "ui-btn-grey";

    /// <summary>A round yellow button face for icon buttons.</summary>
    public const string ButtonRound = "ui-btn-round";

    public const string StarLit = "ui-star";
    public const string StarDark = "ui-star-dark";
    public const string Heart = "ui-heart";
    public const string Jewel = "icon-zs";
    public const string JewelPileSmall = "icon-zs-1-l";
    public const string JewelPileBig = "icon-zs-2-l";

    /// <summary>The rewarded-video mark of video buttons.</summary>
    public const string Video = "ui-video";
    public const string Close = "ui-close";
    public const string Pause = "ui-pause";
    public const string Lock = "ui-lock";
    public const string Check = "ui-check";
    public const string RedDot = "ui-reddot";
    public const string Home = "ui-home";
    public const string Restart = "ui-restart";
    public const string Arrow = "ui-arrow";

    /// <summary>A monster's head for the kill counter.</summary>
    public const string EnemyHead = "ui-enemy";

    public const string BarTrack = "ui-bar-track";
    public const string BarFill = "ui-bar-fill";

    /// <summary>A soft white halo, tinted by the image colour.</summary>
    public const string Glow = "ui-glow";

    /// <summary>A pointing hand for the guide.</summary>
    public const string Hand = "ui-hand";

    /// <summary>A red title banner with folded ends.</summary>
    public const string Ribbon = "ui-ribbon";
    public const string EggCoin = "ui-egg-coin";
    public const string EggCoinGold = "ui-egg-coin-gold";

    /// <summary>Plain white, for dimmers and flat fills tinted by the image colour.</summary>
    public const string White = "ui-white";

    /// <summary>The bottom bar's page button, at rest and selected.</summary>
    public const string BottomButton = "bg-cd-hl";
    public const string BottomButtonSelected = "bg-cd-hl-xz";

    /// <summary>Item card backgrounds by quality: Normal, Rare, Legendary; and the hatching egg's.</summary>
    public const string CardNormal = "bg-jsbj-l";
    public const string CardRare = "bg-jsbj-z";
    public const string CardLegendary = "bg-jsbj-h";
    public const string CardHatching = "bg-jsbj-lan";

    /// <summary>An empty egg slot: its background and its unknown egg.</summary>
    public const string EggSlot = "bg-jx-di3";
    public const string EggUnknown = "icon-fhu-black";

    /// <summary>The unlock panel's title plates: new dinosaur, skill, weapon, pet.</summary>
    public const string TitleSkin = "zi-konglong";
    public const string TitleSkill = "zi-jineng";
    public const string TitleWeapon = "zi-wuqi";
    public const string TitlePet = "zi-cw";

    public static readonly IReadOnlyList<string> All =
    [
        CardWhite, CardBlue, CardYellow, CardGreen, CardPurple, CardDark,
        ButtonGreen, ButtonYellow, ButtonBlue, ButtonRed, ButtonGrey, ButtonRound,
        StarLit, StarDark, Heart, Jewel, JewelPileSmall, JewelPileBig,
        Video, Close, Pause, Lock, Check, RedDot, Home, Restart, Arrow, EnemyHead,
        BarTrack, BarFill, Glow, Hand, Ribbon, EggCoin, EggCoinGold, White,
        BottomButton, BottomButtonSelected, CardNormal, CardRare, CardLegendary, CardHatching, EggSlot, EggUnknown,
        TitleSkin, TitleSkill, TitleWeapon, TitlePet,
    ];
}
