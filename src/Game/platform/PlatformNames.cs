using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The names both sides of the platform bridge agree on.</summary>
public static class PlatformNames
{
    /// <summary>Handle of the application's current activity: advertisements, more games, exit.</summary>
    public const string CurrentActivity = "currentActivity";

    /// <summary>The analytics class; its instance takes "pageStart", "pageEnd" and "SendEvent".</summary>
    public const string AnalyticsClass = "com.velunor.UMEvent";

    /// <summary>The vibration utility class; its instance takes "ShakePhone", "ShakePhoneSequence" and "ShakeStop".</summary>
    public const string VibrationClass = "com.velunor.hatchling.AndroidUtil";

    /// <summary>The toast class; its static "show" takes the text and the length name.</summary>
    public const string ToastClass = "android.widget.Toast";

    /// <summary>The static method that answers the handle of a class's instance.</summary>
    public const string GetInstance = "getInstance";

    /// <summary>Scene object that receives the advertisement answers.</summary>
    public const string AdReceiver = "ADInterface";

    /// <summary>Scene object that receives the build switch messages.</summary>
    public const string SettingReceiver = "PlatformSetting";

    /// <summary>The advertisement kind the platform side plays as a rewarded video and answers.</summary>
    public const string RewardedAdType = "RewardVideoAD";

    /// <summary>Advertisement kinds starting with these names are banners and native boxes beside the game, not shown over it.</summary>
    public static readonly IReadOnlyList<string> SideAdPrefixes = new[] { "Banner", "Native" };

    /// <summary>The messages that overwrite a build switch; each takes one text argument.</summary>
    public static readonly IReadOnlyList<string> SwitchMessages = new[]
    {
        "SetAllAdsEnable", "SetAdsDefaultEnable", "SetIsShowMoreGame", "IsShowCompanyInfo", "IsShowTavraToast", "SetAdChannel",
    };
}
