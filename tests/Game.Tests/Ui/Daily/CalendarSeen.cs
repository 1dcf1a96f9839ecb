namespace Hatchling.Game.Tests.Ui.Daily;

/// <summary>For worlds about something else: today's sign-in tile is taken and the calendar seen, so the home screen opens nothing by itself.</summary>
internal static class CalendarSeen
{
    public static void Today()
    {
        var record = PlayerSignInData.Instance;
        record.CheckOfflineTime();
        record.SetSignInState();
        record.IsFirstOpenSignPanel = true;
    }
}
