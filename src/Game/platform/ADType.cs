namespace Hatchling.Game;

/// <summary>Kind of advertisement a spot shows; the name is what the platform side receives.</summary>
public enum ADType
{
    NoAd = 0,
    RewardVideoAD = 1,
    SceneVideoAD = 2,
    CPAD = 3,
    RedGift = 4,
    NativeStartAD = 5,
    NativeEndAD = 6,
    BannerStartAD = 7,
    BannerEndAD = 8,
}
