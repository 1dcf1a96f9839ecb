/*
 * Sends analytics calls to the platform bridge of the current context. Named events and page calls
 * both end in a bridge call on the analytics handle, which GetInstance looks up and keeps in
 * AnalyticsState together with the bridge that gave it. Events first have their parameters joined
 * into one text and go out only while the forwarding switch is on; page calls do not consult that
 * switch. Both paths catch a PlatformCallException and log it, so a refused call does not reach
 * the caller.
 */
using System.Text;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Analytics: page starts and ends and named events with key-value parameters, forwarded to the
/// platform's analytics instance. A failure is logged and the event dropped; the game never notices.
/// </summary>
public static class CollectInfoEvent
{
    /// <summary>Events are forwarded only while this is on (a switch of the current context).</summary>
    public static bool Is_Umeng_Event
    {
        get => AnalyticsState.Instance.Forwarding;
        set => AnalyticsState.Instance.Forwarding = value;
    }

    /// <summary>The event names sent; values 0, 1, 2 and 4 are never sent by the game.</summary>
    public enum EventType
    {
        /// <summary>
        /// The member's name is the text sent as the event name, so renaming one changes what the
        /// analytics side receives. Values follow declaration order from 0, so inserting a member
        /// shifts the later ones.
        /// </summary>
        HardwarInfo,
        FirstPlayGameAndStart,
        FirstPlayGameAndLoadAllUIPanel,
        UI_Loading,
        UI_Main,
        UI_Setting,
        UI_GameEnd,
        UI_End,
        UI_Unlock,
        UI_Reborn,
        UI_Pause,
        UI_Reward,
        UI_Dialog,
        UI_EggReward,
        UI_PetGen,
        Level_Start,
        Level_Dead,
        Level_Success,
        Level_GetWeapon,
        UI_Pet,
        UI_Egg,
        UI_Skin,
        UI_Skill,
        UI_Sign,
        Get_Skin,
        Get_Skill,
        Get_Pet,
        Get_Egg,
        Begin_Egg,
        Open_Egg,
        UI_Mission,
        Get_MissionAward,
        Get_SignAward,
        Upgrade_Pet,
        Free_Reborn,
        Dialog,
        Dialog_Skip,
        AD_Reborn_Show,
        AD_Reborn_Click,
        AD_Reborn_Finish,
        AD_3TimesReward_Click,
        AD_3TimesReward_Finish,
        AD_GetSkin_Click,
        AD_GetSkin_Finish,
        AD_GetSkill_Click,
        AD_GetSkill_Finish,
        AD_GetPet_Click,
        AD_GetPet_Finish,
        AD_OpenEgg_Click,
        AD_OpenEgg_Finish,
        AD_MissionComplete_Click,
        AD_MissionComplete_Finish,
        AD_SignAwardExtra_Clcik,
        AD_SignAwardExtra_Finish,
        AD_MissionRefresh_Click,
        AD_MissionRefresh_Finish,
        NewUpgrade_Pet,
        NewDialog,
        NewDialog_Skip,
    }

    /// <summary>Sends the event named after eventType; parameters are key, value, key, value, ...</summary>
    public static void SendEvent(EventType eventType, params ReadOnlySpan<string> parameters) => SendEvent(eventType.ToString(), parameters);

    public static void SendEvent(string eventName, params ReadOnlySpan<string> parameters)
    {
        try
        {
            // The handle lookup and the parameter check run before the switch is read, so an odd
            // parameter list is logged even while forwarding is off.
            var instance = GetInstance();
            var text = BuildParameterText(parameters);
            if (Is_Umeng_Event)
            {
                GamePlatform.Of(EngineContext.Current).Call(instance, "SendEvent", eventName, text);
            }
        }
        catch (Exception e) when (e is PlatformCallException or ArgumentException)
        {
            Log.Error($"SendEvent {eventName}: {e.Message}");
        }
    }

    public static void PageStart(string pageName) => CallPage("pageStart", pageName);

    public static void PageEnd(string pageName) => CallPage("pageEnd", pageName);

    /// <summary>Pairs become key + "-" + value, joined by "|": level, 3, skill, 2 gives "level-3|skill-2".</summary>
    internal static string BuildParameterText(ReadOnlySpan<string> parameters)
    {
        // An empty list passes this check and gives an empty text; three entries would leave a key
        // without a value and throw, which SendEvent logs.
        if (parameters.Length % 2 != 0)
        {
            throw new ArgumentException($"the parameter list has {parameters.Length} entries; keys and values must pair up.");
        }

        var text = new StringBuilder();
        for (var i = 0; i < parameters.Length; i += 2)
        {
            if (i > 0)
            {
                text.Append('|');
            }

            text.Append(parameters[i]).Append('-').Append(parameters[i + 1]);
        }

        return text.ToString();
    }

    /// <summary>
    /// GetInstance is called inside the try, so a failed handle lookup is logged in the same way as
    /// a failed page call.
    /// </summary>
    private static void CallPage(string method, string pageName)
    {
        try
        {
            GamePlatform.Of(EngineContext.Current).Call(GetInstance(), method, pageName);
        }
        catch (PlatformCallException e)
        {
            Log.Error($"{method} {pageName}: {e.Message}");
        }
    }

    private static string GetInstance()
    {
        var bridge = GamePlatform.Of(EngineContext.Current);
        var state = AnalyticsState.Instance;
        // A handle is only good for the bridge that issued it, so replacing the context's bridge
        // forces a new lookup.
        if (state.Handle == null || state.Bridge != bridge)
        {
            // A null answer throws before either field is assigned, so the stored pair stays
            // unchanged and the next call tries the lookup again.
            state.Handle = bridge.CallStatic(PlatformNames.AnalyticsClass, PlatformNames.GetInstance)
                ?? throw new PlatformCallException($"{PlatformNames.AnalyticsClass} has no instance.");
            state.Bridge = bridge;
        }

        return state.Handle;
    }
}
