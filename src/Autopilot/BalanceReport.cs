using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// The balance report of an autoplay run (--report FILE): one CSV row per level, rewritten whole after every level
/// so that a run cut short still leaves its levels, and at the end a plot of time and retries per level beside it
/// (FILE with the extension .png).
/// </summary>
public sealed class BalanceReport
{
    private readonly string path;
    private readonly List<BalanceRow> rows = new();
    private int level;
    private float totalSeconds;
    private int deaths;
    private int retries;
    private BalanceRow? pending;

    public BalanceReport(AutoplaySession session, string path)
    {
        this.path = path;
        session.AttemptFinished += Add;
    }

    public IReadOnlyList<BalanceRow> Rows => rows;

    public string PlotPath => Path.ChangeExtension(path, ".png");

    /// <summary>Ends the report: the level being played when the run stopped counts as lost, then the plot is drawn.</summary>
    public void Finish()
    {
        if (pending is { } last)
        {
            rows.Add(last);
            pending = null;
            Write();
        }

        try
        {
            BalancePlot.Draw(rows, PlotPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or TypeInitializationException)
        {
            Log.Error($"BalanceReport: the plot '{PlotPath}' could not be drawn: {e.Message}");
        }
    }

    internal void Add(AttemptResult result)
    {
        if (result.Level != level)
        {
            level = result.Level;
            totalSeconds = 0f;
            deaths = 0;
            retries = 0;
        }

        totalSeconds += result.Seconds;
        deaths += result.Revives + (result.Won ? 0 : 1);
        var player = PlayerData.Instance;
        var weapon = PlayerController.Instance.weaponMgr?.CurrentId is { Length: > 0 } id ? id : WeaponMgr.StandardWeaponId;
        var row = new BalanceRow(result.Level, result.Won, result.Seconds, totalSeconds, result.Killed, result.EnemyCount, result.Jewels, deaths, retries, weapon, player.CurSkinId, player.CurPetId);
        if (result.Won)
        {
            rows.Add(row);
            pending = null;
            Write();
        }
        else
        {
            retries++;
            pending = row;
        }
    }

    private void Write()
    {
        var lines = new List<string>(rows.Count + 1) { BalanceRow.Header };
        foreach (var row in rows)
        {
            lines.Add(row.ToCsv());
        }

        var temp = path + ".tmp";
        try
        {
            File.WriteAllLines(temp, lines);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"BalanceReport: the report '{path}' could not be written: {e.Message}");
        }
    }
}
