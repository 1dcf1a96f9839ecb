using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The platform side without a phone: it answers every call the game makes the way a phone would.
/// "IsADEnable" answers <see cref="AdEnable"/>; a rewarded "ADEvent" is answered by <see cref="RewardedAnswer"/>
/// (at once, or by the player when a window can ask), an interstitial is shown when a window can show it and logged
/// otherwise, banners and native boxes are only logged (they never cover the game); analytics calls go to <see cref="AnalyticsLog"/>;
/// "OnExitGame" quits. A windowed host overrides the presentation hooks to show its overlays.
/// </summary>
public class SimulatedPlatformBridge : IPlatformBridge
{
    public const string AdEnableSetting = "IsADEnable";
    public const string AdAnswerSetting = "AdAnswer";

    private AnalyticsLog? analytics;

    public SimulatedPlatformBridge(EngineContext context) => Context = context;

    public EngineContext Context { get; }

    /// <summary>The answer to "IsADEnable" for every spot.</summary>
    public bool AdEnable { get; set; } = true;

    public AdAnswer RewardedAnswer { get; set; } = AdAnswer.Finish;

    public AnalyticsLog Analytics => analytics ??= new AnalyticsLog(Context);

    /// <summary>
    /// Applies one "--set Name=value" of the command line: a build switch message is posted to
    /// "PlatformSetting" (delivered at the start of the next frame), "IsADEnable" and "AdAnswer" set
    /// this side's answers. Returns false (and logs) for a name or value it does not know.
    /// </summary>
    public bool Configure(string name, string value)
    {
        foreach (var message in PlatformNames.SwitchMessages)
        {
            if (message == name)
            {
                Context.Messages.Post(PlatformNames.SettingReceiver, name, value);
                return true;
            }
        }

        if (name == AdEnableSetting && bool.TryParse(value, out var enable))
        {
            AdEnable = enable;
            return true;
        }

        if (name == AdAnswerSetting && Enum.TryParse<AdAnswer>(value, ignoreCase: true, out var answer) && Enum.IsDefined(answer))
        {
            RewardedAnswer = answer;
            return true;
        }

        Log.Warning($"Platform setting '{name}={value}' is not known; it is ignored.");
        return false;
    }

    public string? CallStatic(string className, string method, params ReadOnlySpan<PlatformArg> args)
    {
        switch (className)
        {
            case PlatformNames.AnalyticsClass or PlatformNames.VibrationClass when method == PlatformNames.GetInstance:
                return className;
            case PlatformNames.ToastClass when method == "show" && args.Length == 2:
                ShowToast(args[0].Text);
                return null;
            default:
                throw new PlatformCallException($"No static method {method} with {args.Length} arguments on {className}.");
        }
    }

    public string? Call(string handle, string method, params ReadOnlySpan<PlatformArg> args)
    {
        switch (handle, method, args.Length)
        {
            case (PlatformNames.CurrentActivity, "IsADEnable", 1):
                return AdEnable ? "true" : "false";
            case (PlatformNames.CurrentActivity, "ADEvent", 2):
                RequestAdvertisement(args[0].Text, args[1].Text);
                return null;
            case (PlatformNames.CurrentActivity, "MoreGame", 0):
                ShowMoreGames();
                return null;
            case (PlatformNames.CurrentActivity, "OnExitGame", 0):
                AskToExit();
                return null;
            case (PlatformNames.AnalyticsClass, "pageStart" or "pageEnd", 1):
                Analytics.Append(method, args[0].Text, string.Empty);
                return null;
            case (PlatformNames.AnalyticsClass, "SendEvent", 2):
                Analytics.Append(method, args[0].Text, args[1].Text);
                return null;
            case (PlatformNames.VibrationClass, "ShakePhone", 2):
                Vibrate(args[0].Number, (int)args[1].Number);
                return null;
            case (PlatformNames.VibrationClass, "ShakePhoneSequence", 3):
                Vibrate(args[0].Number * Math.Max(1, args[2].Number), (int)args[1].Number);
                return null;
            case (PlatformNames.VibrationClass, "ShakeStop", 0):
                StopVibration();
                return null;
            default:
                throw new PlatformCallException($"No method {method} with {args.Length} arguments on {handle}.");
        }
    }

    /// <summary>Posts the answer of a rewarded advertisement to "ADInterface".</summary>
    protected void AnswerAdvertisement(bool watchedToEnd) =>
        Context.Messages.Post(PlatformNames.AdReceiver, watchedToEnd ? "FinishAdvertisement" : "FailAdvertisement", string.Empty);

    /// <summary>Shows the stand-in advertisement and lets the player answer; without a window it is watched to the end.</summary>
    protected virtual void PresentAdvertisement(string adType, string spot, bool rewarded)
    {
        Log.Warning($"No window to show the advertisement {adType} at {spot}; it counts as watched.");
        if (rewarded)
        {
            AnswerAdvertisement(true);
        }
    }

    protected virtual void Vibrate(long milliseconds, int amplitude)
    {
    }

    protected virtual void StopVibration()
    {
    }

    protected virtual void ShowMoreGames() => Log.Info("MoreGame: there is no store here.");

    /// <summary>Without a window there is nobody to ask: the exit is confirmed at once.</summary>
    protected virtual void AskToExit() => Context.RequestQuit();

    protected virtual void ShowToast(string text) => Log.Info("Toast: " + text);

    private void RequestAdvertisement(string adType, string spot)
    {
        var rewarded = adType == PlatformNames.RewardedAdType;
        if (!rewarded && IsSideAdvertisement(adType))
        {
            // A banner or native box would sit beside the game on a phone; nobody waits for it.
            Log.Info($"Advertisement {adType} at {spot}: shown beside the game (simulated)");
            return;
        }

        switch (RewardedAnswer)
        {
            case AdAnswer.Ask:
                PresentAdvertisement(adType, spot, rewarded);
                break;
            case AdAnswer.Finish or AdAnswer.Fail when rewarded:
                AnswerAdvertisement(RewardedAnswer == AdAnswer.Finish);
                break;
            case AdAnswer.Never when rewarded:
                // A platform side that lost the request, on purpose.
                break;
            default:
                // Interstitials need no answer.
                Log.Info($"Advertisement {adType} at {spot}: interstitial shown and closed (simulated)");
                break;
        }
    }

    private static bool IsSideAdvertisement(string adType)
    {
        foreach (var prefix in PlatformNames.SideAdPrefixes)
        {
            if (adType.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
