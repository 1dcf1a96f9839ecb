/*
 * Simulates crashes during a save and checks which jewel count comes back after a restart.
 * CrashAndReload saves 50 and then 100, stops the save of 200 at a chosen stage, lets Apply damage
 * the files, restarts and returns the loaded count, which Expected predicts from the stage and the
 * damage. One test runs every pairing and another draws pairings at random. The remaining tests
 * damage files by hand to check the backup, the names of files set aside and the start from a new
 * record.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Data;

/// <summary>
/// A save is stopped at each step of its write (as if the process died there), the files it leaves
/// are damaged the ways a crash or power loss can damage them, and the application starts again.
/// It must come back with the new or the previous state, never with defaults while a good copy exists.
/// </summary>
public sealed class SaveCrashTest : IDisposable
{
    /// <summary>
    /// Three distinct jewel counts, so the loaded number alone tells which save it came from; a
    /// default record would give 0.
    /// </summary>
    private const int Older = 50;
    private const int Previous = 100;
    private const int New = 200;

    /// <summary>
    /// Not readonly, because the random test replaces the world for each trial.
    /// </summary>
    private TestGame world = new TestGame();

    public enum Damage
    {
        None,
        TruncatedTemporary,
        ZeroedTemporary,
        TornTarget,
        ZeroedTarget,
        MissingTarget,
    }

    // Stages travel by name: the stage type is internal to the game.
    public static TheoryData<string, Damage> Cases()
    {
        // Pairs each stage with each kind of damage, so a new member of either enum is covered
        // without editing this method, though Expected and Apply must know how to treat it.
        var cases = new TheoryData<string, Damage>();
        foreach (var stage in Enum.GetNames<SaveWriteStage>())
        {
            foreach (var damage in Enum.GetValues<Damage>())
            {
                cases.Add(stage, damage);
            }
        }

        return cases;
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_write_stopped_at_any_stage_loads_the_new_or_the_previous_state(string stageName, Damage damage)
    {
        var stage = Enum.Parse<SaveWriteStage>(stageName);
        // Gives each case its own repeatable seed. Damage runs from 0 to 5, below the factor 16,
        // so seeds cannot collide: stage 2 with TornTarget (3) gives 2 * 16 + 3 + 1 = 36.
        var random = new RandomSource((ulong)(((int)stage * 16) + (int)damage + 1));

        var loaded = CrashAndReload(stage, damage, random);

        Assert.Equal(Expected(stage, damage), loaded);
    }

    [Fact]
    public void Random_crash_points_never_lose_a_good_copy()
    {
        // A constant seed makes the 150 trials the same on each run, so the trial number in a
        // failure message can be reproduced. The draws inside Truncate use the same source, so
        // adding a draw shifts the later trials.
        var random = new RandomSource(20261223);
        var stages = Enum.GetValues<SaveWriteStage>();
        var damages = Enum.GetValues<Damage>();
        for (var trial = 0; trial < 150; trial++)
        {
            // The old world goes first, so each trial starts with no files or loaded records from
            // the one before.
            world.Dispose();
            world = new TestGame();
            var stage = stages[random.Range(0, stages.Length)];
            var damage = damages[random.Range(0, damages.Length)];

            var loaded = CrashAndReload(stage, damage, random);

            Assert.True(loaded == Expected(stage, damage), "trial " + trial + ": " + stage + " with " + damage + " loaded " + loaded);
        }
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_loaded_and_restored()
    {
        var player = PlayerData.Instance;
        // Each assignment saves. The second moves the text with 100 to the backup, so that is what
        // must load once the main file is destroyed.
        player.CurJewelCount = Previous;
        player.CurJewelCount = New;
        var backupText = File.ReadAllText(world.SaveFile("PlayerData.bak"));
        File.WriteAllBytes(world.SaveFile("PlayerData"), new byte[64]);

        world.Restart();

        Assert.Equal(Previous, PlayerData.Instance.CurJewelCount);
        // Recovery also writes the backup's text back to the main file, byte content unchanged,
        // while the zeroed bytes move to a name built from the clock's date and time.
        Assert.Equal(backupText, world.ReadSave("PlayerData"));
        Assert.Equal(new byte[64], File.ReadAllBytes(world.SaveFile("PlayerData.bad-20261223-100000")));
        Assert.True(world.LoggedError("PlayerData in " + world.DataDirectory + " is damaged"));
        Assert.True(world.Context.Logger.Contains(LogLevel.Warning, "PlayerData: loaded the backup of the previous save instead"));
    }

    [Fact]
    public void Only_when_no_copy_parses_does_the_record_start_anew_and_the_bad_files_stay()
    {
        var player = PlayerData.Instance;
        player.CurJewelCount = Previous;
        player.CurJewelCount = New;
        // Well-formed JSON with a word where a number belongs counts as damaged, just like the
        // cut-off text in the backup below.
        File.WriteAllText(world.SaveFile("PlayerData"), "{\"playerInfo\":{\"curLv\":\"seven\"}}");
        File.WriteAllText(world.SaveFile("PlayerData.bak"), "{\"playerInfo\":{\"curJewel");

        world.Restart();

        Assert.Equal(0, PlayerData.Instance.CurJewelCount);
        Assert.Equal("{}", world.ReadSave("PlayerData"));
        Assert.Equal("{\"playerInfo\":{\"curLv\":\"seven\"}}", world.ReadSave("PlayerData.bad-20261223-100000"));
        Assert.Equal("{\"playerInfo\":{\"curJewel", world.ReadSave("PlayerData.bak.bad-20261223-100000"));
        Assert.True(world.LoggedError("PlayerData: no readable copy is left, starting from a new record; the damaged files stay in " + world.DataDirectory));
    }

    [Fact]
    public void A_missing_file_with_a_backup_loads_the_backup()
    {
        // The first add saves one egg; the second save turns that text into the backup. After the
        // main file is deleted, one Legendary egg is therefore the right result, not two.
        PlayerEggData.Instance.AddEggInfo(new EggInfoParam { eggType = "Legendary" });
        PlayerEggData.Instance.AddEggInfo(new EggInfoParam());
        File.Delete(world.SaveFile("PlayerEggData"));

        world.Restart();

        Assert.Equal(1, PlayerEggData.Instance.GetEggCount());
        Assert.Equal("Legendary", PlayerEggData.Instance.GetCurEggType());
        Assert.True(File.Exists(world.SaveFile("PlayerEggData")));
    }

    [Fact]
    public void Damaged_files_found_in_the_same_second_keep_separate_names()
    {
        for (var i = 0; i < 2; i++)
        {
            // The clock stands still between the two rounds, so both damaged files ask for the
            // same time-stamped name and the second must receive the suffix -2 instead of
            // overwriting the first.
            File.WriteAllText(world.SaveFile("PlayerSettingData"), "garbage " + i);
            world.Restart();
            // Records load on first access to Instance, so this read is what makes the damaged
            // file be found.
            _ = PlayerSettingData.Instance;
        }

        Assert.Equal("garbage 0", world.ReadSave("PlayerSettingData.bad-20261223-100000"));
        Assert.Equal("garbage 1", world.ReadSave("PlayerSettingData.bad-20261223-100000-2"));
    }

    /// <summary>
    /// Before Replaced the target holds 100 and its backup 50; from Replaced on they hold 200 and
    /// 100. A damaged target falls back to the backup, while damage to the temporary file changes
    /// nothing because loading does not depend on it.
    /// </summary>
    private static int Expected(SaveWriteStage stage, Damage damage)
    {
        var replaced = stage == SaveWriteStage.Replaced;
        return damage switch
        {
            // The write never touches the target before its rename, so a damaged target before
            // that point is a settled file gone bad: its backup, one save older, still loads.
            Damage.TornTarget or Damage.ZeroedTarget or Damage.MissingTarget => replaced ? Previous : Older,
            _ => replaced ? New : Previous,
        };
    }

    private int CrashAndReload(SaveWriteStage stage, Damage damage, RandomSource random)
    {
        var player = PlayerData.Instance;
        // Two settled saves are needed so that the target (100) and the backup (50) both exist
        // before the crash.
        player.CurJewelCount = Older;
        player.CurJewelCount = Previous;

        // The player record's save writes the calendar first; the crash comes in the second write.
        var writes = 0;
        world.WatchSaves(reached =>
        {
            // The counter moves just when the chosen stage is reached: the first arrival belongs
            // to the calendar's write and the second to the player record's. If the order or
            // number of writes in a save changes, this 2 must change too.
            if (reached == stage && ++writes == 2)
            {
                throw new SimulatedCrash();
            }
        });
        Assert.Throws<SimulatedCrash>(() => player.CurJewelCount = New);

        Apply(damage, random);
        world.Restart();
        return PlayerData.Instance.CurJewelCount;
    }

    /// <summary>
    /// Damages the files between the crash and the restart. Where the crash left no temporary file,
    /// the two temporary cases match nothing and the run equals None.
    /// </summary>
    private void Apply(Damage damage, RandomSource random)
    {
        var temporary = world.SaveFile("PlayerData.tmp");
        var target = world.SaveFile("PlayerData");
        switch (damage)
        {
            case Damage.TruncatedTemporary when File.Exists(temporary):
                Truncate(temporary, random);
                break;
            case Damage.ZeroedTemporary when File.Exists(temporary):
                // One byte longer than the file, so there are zero bytes to read even if the crash
                // left it empty.
                File.WriteAllBytes(temporary, new byte[new FileInfo(temporary).Length + 1]);
                break;
            case Damage.TornTarget:
                Truncate(target, random);
                break;
            case Damage.ZeroedTarget:
                File.WriteAllBytes(target, new byte[new FileInfo(target).Length]);
                break;
            case Damage.MissingTarget:
                File.Delete(target);
                break;
        }
    }

    private static void Truncate(string file, RandomSource random)
    {
        var bytes = File.ReadAllBytes(file);
        // The upper bound is exclusive, so at least the last two bytes go: of 10 bytes, 0 to 8 are
        // kept. The closing braces are lost and the rest cannot parse. Math.Max keeps the range
        // valid for files of two bytes or fewer.
        File.WriteAllBytes(file, bytes[..random.Range(0, Math.Max(1, bytes.Length - 1))]);
    }

    /// <summary>
    /// A type of its own, because Assert.Throws accepts the exact type only; an ordinary I/O error
    /// cannot pass for the planned stop.
    /// </summary>
    private sealed class SimulatedCrash : Exception
    {
    }
}
