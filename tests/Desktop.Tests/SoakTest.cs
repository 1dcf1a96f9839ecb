using System.Globalization;
using System.Text.Json;

namespace Hatchling.Desktop.Tests;

/// <summary>
/// A long headless autoplay run with the shop, from near the end of the level table to well past it: no error line,
/// the managed heap after a full collection at the end within 1.1 times its value after the first five minutes, the
/// pools' high-water marks settling (no steady growth), and the saved records agreeing with the run's report and its last figures.
/// </summary>
public sealed class SoakTest : IDisposable
{
    private const int FirstLevel = 90;
    private const int Levels = 25;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hatchling-soak-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Thirty_minutes_past_the_table_end_leak_nothing_and_save_what_the_report_says()
    {
        Directory.CreateDirectory(dir);
        var data = Path.Combine(dir, "data");
        var report = Path.Combine(dir, "report.csv");
        var stats = Path.Combine(dir, "soak.csv");
        var run = HatchlingProcess.Run(
            TimeSpan.FromMinutes(5), "--headless", "--autoplay", "--shop", "--level", FirstLevel.ToString(CultureInfo.InvariantCulture),
            "--levels", Levels.ToString(CultureInfo.InvariantCulture), "--seed", "5", "--data-dir", data, "--report", report, "--soak-stats", stats);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("[Error]", run.Output, StringComparison.Ordinal);
        var rows = File.ReadAllLines(stats).Skip(1).Select(static line => line.Split(',')).ToList();
        var end = rows[^1];
        Assert.True(Number(end, 1) >= 30, "only " + end[1] + " minutes of game time");
        Assert.Equal(FirstLevel + Levels, Whole(end, 7));

        var fiveMinutes = rows.First(static r => Number(r, 1) >= 5);
        Assert.True(Number(end, 2) <= 1.1 * Number(fiveMinutes, 2), "heap " + fiveMinutes[2] + " after five minutes, " + end[2] + " at the end");
        // A leak builds copies at a steady rate; peaks of a bigger fight only settle: the second half adds little.
        var (first, half) = (Number(rows[0], 3), Number(rows[rows.Count / 2], 3));
        Assert.True(
            Number(end, 3) - half <= Math.Min((half - first) / 3, 0.1 * half),
            "the pools built " + first + ", " + half + " and " + end[3] + " copies at the start, half time and the end: " + end[8]);

        using var player = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "PlayerData")));
        using var eggs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "PlayerEggData")));
        var info = player.RootElement.GetProperty("playerInfo");
        var last = File.ReadAllLines(report)[^1].Split(',');
        Assert.Equal(Whole(last, 0) + 1, info.GetProperty("curLv").GetInt32());
        Assert.Equal((last[10], last[11]), (info.GetProperty("curSkinId").GetString(), info.GetProperty("curPetId").GetString()));
        Assert.Equal(Whole(end, 4), info.GetProperty("curJewelCount").GetInt32());
        Assert.Equal(Whole(end, 5), eggs.RootElement.GetProperty("eggList").GetArrayLength());
        Assert.Equal(Whole(end, 6), info.GetProperty("petList").EnumerateArray().Count(static p => p.GetProperty("isUnlock").GetBoolean()));
    }

    private static double Number(string[] row, int column) => double.Parse(row[column], CultureInfo.InvariantCulture);

    private static int Whole(string[] row, int column) => int.Parse(row[column], CultureInfo.InvariantCulture);
}
