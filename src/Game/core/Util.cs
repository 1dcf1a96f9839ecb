using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Small shared operations: tree walks, the screen-notch allowance, the calendar-day test.</summary>
public static class Util
{
    public const int ScreenNotch = 80;
    public const int MinNotchWidth = 720;
    public const float NotchAspect = 1.7777778f;

    /// <summary>Calls action for every descendant of parent, depth first and pre-order (parent itself excluded).</summary>
    public static void DoForAllChild(Node? parent, Action<Node>? action)
    {
        if (parent == null)
        {
            Log.Error("Parent Is null!");
            return;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            action?.Invoke(child);
            DoForAllChild(child, action);
        }
    }

    /// <summary>Top inset for screens taller than 16:9 and at least 720 pixels wide.</summary>
    public static int GetScreenNotch()
    {
        var input = EngineContext.Current.Input;
        return GetScreenNotch(input.ScreenWidth, input.ScreenHeight);
    }

    public static int GetScreenNotch(int width, int height) =>
        width > 0 && (float)height / width > NotchAspect && width >= MinNotchWidth ? ScreenNotch : 0;

    /// <summary>Same day of the year; the year is deliberately not compared.</summary>
    public static bool IsSameDay(DateTime last, DateTime now) => last.DayOfYear == now.DayOfYear;
}
