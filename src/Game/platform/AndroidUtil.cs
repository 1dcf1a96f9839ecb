using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Phone vibration through the platform side, gated by the player's vibration switch and spaced at least
/// 0.1 s of real time apart (a burst of hits vibrates once).
/// </summary>
public static class AndroidUtil
{
    private const float ShortestGap = 0.1f;

    // Per context, so a new world (a test) starts without a past vibration and without a cached handle.
    private static VibrationState State
    {
        get
        {
            var registry = EngineContext.Current.Singletons;
            if (!registry.TryGet<VibrationState>(out var state))
            {
                state = new VibrationState();
                registry.Set(state);
            }

            return state;
        }
    }

    public static void ShakePhone(long milliseconds, int amplitude)
    {
        if (PlayerSettingData.Instance.ShakeState && IsCanShake())
        {
            CallVibration("ShakePhone", milliseconds, amplitude);
        }
    }

    public static void ShakePhoneSequence(long milliseconds, int amplitude, int repeat)
    {
        if (PlayerSettingData.Instance.ShakeState && IsCanShake())
        {
            CallVibration("ShakePhoneSequence", milliseconds, amplitude, repeat);
        }
    }

    public static void ShakeStop()
    {
        if (PlayerSettingData.Instance.ShakeState)
        {
            CallVibration("ShakeStop");
        }
    }

    /// <summary>False within 0.1 s of the last allowed vibration; otherwise records now and answers true.</summary>
    public static bool IsCanShake()
    {
        var state = State;
        var now = (float)EngineContext.Current.Time.RealtimeSinceStartup;
        if (state.HasShaken && now - state.LastTime < ShortestGap)
        {
            return false;
        }

        state.LastTime = now;
        state.HasShaken = true;
        return true;
    }

    private static void CallVibration(string method, params ReadOnlySpan<PlatformArg> args)
    {
        var state = State;
        try
        {
            var bridge = GamePlatform.Of(EngineContext.Current);
            state.Instance ??= bridge.CallStatic(PlatformNames.VibrationClass, PlatformNames.GetInstance)
                ?? throw new PlatformCallException($"{PlatformNames.VibrationClass} has no instance.");
            bridge.Call(state.Instance, method, args);
        }
        catch (PlatformCallException e)
        {
            Log.Error($"{method}: {e.Message}");
        }
    }

    private sealed class VibrationState
    {
        /// <summary>Realtime since start-up of the last allowed vibration.</summary>
        public float LastTime;
        public bool HasShaken;
        public string? Instance;
    }
}
