using System.Globalization;
using System.Text;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// The soak figures of an autoplay run (--soak-stats FILE): after every won level and at the end, one CSV row of the
/// level, the game time, the managed heap after a forced full collection, the copies every spawn pool has built
/// (its high-water mark) and what the records hold (jewels, eggs, pets owned, level to play). Each row is appended at
/// once, so a run cut short keeps its rows. The forced collection costs a few milliseconds a level; only this run pays it.
/// </summary>
public sealed class SoakStats
{
    public const string Header = "level,game_minutes,heap_bytes,pool_copies,jewels,eggs,pets,next_level,pools";

    private readonly EngineContext context;
    private readonly string path;

    public SoakStats(EngineContext context, AutoplaySession session, string path)
    {
        this.context = context;
        this.path = path;
        File.WriteAllText(path, Header + Environment.NewLine);
        session.AttemptFinished += result =>
        {
            if (result.Won)
            {
                Write(result.Level);
            }
        };
    }

    /// <summary>The last row, at the end of the run (level 0).</summary>
    public void Finish() => Write(0);

    private void Write(int level)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var heap = GC.GetTotalMemory(forceFullCollection: false);
        var copies = 0;
        var pools = new StringBuilder();
        foreach (var pool in context.Pools.All)
        {
            copies += pool.TotalCreated;
            pools.Append(pools.Length == 0 ? "" : " ").Append(pool.Name).Append(':').Append(pool.TotalCreated);
        }

        var player = PlayerData.Instance;
        var pets = 0;
        for (var id = 1; id <= PetData.Instance.GetDataRow(); id++)
        {
            pets += player.GetPetUnlockState(id.ToString(CultureInfo.InvariantCulture)) ? 1 : 0;
        }

        File.AppendAllText(path, string.Create(
            CultureInfo.InvariantCulture,
            $"{level},{context.Time.RealtimeSinceStartup / 60:0.00},{heap},{copies},{player.CurJewelCount},{PlayerEggData.Instance.GetEggCount()},{pets},{player.CurLv},{pools}{Environment.NewLine}"));
    }
}
