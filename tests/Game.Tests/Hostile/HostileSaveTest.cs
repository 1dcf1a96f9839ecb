/*
 * Runs the save singletons through one table, Record.All, which reduces each to a change, a text
 * of its state and a save. Prepare makes a good file and its backup by changing a record twice;
 * Load then sets up a data directory with chosen bytes, restarts the shared world and returns the
 * state text. The tests compare such texts, and KeptAside finds the copies of damaged files. The
 * world lives through all cases of a property, so Load empties the directory before it writes.
 */
using FsCheck;
using FsCheck.Fluent;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Hostile;

using Prop = FsCheck.Fluent.Prop;

/// <summary>
/// Each saved record with a good previous copy as its backup and its main file damaged at random: loading
/// throws nothing, and either the damaged file is kept aside byte for byte with the backup's state loaded
/// and an error logged, or the file parsed as it stands, is left as it is and keeps working.
/// </summary>
public sealed class HostileSaveTest : IDisposable
{
    private readonly TestGame world = new TestGame();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The rows carry names and the tests look the record up with Single, so two entries of
    /// Record.All must not share a name.
    /// </summary>
    public static TheoryData<string> Records() => new(Record.All.Select(static r => r.Name));

    [Theory]
    [MemberData(nameof(Records))]
    public void A_damaged_file_loads_the_backup_or_what_it_still_says_and_never_throws(string name)
    {
        var record = Record.All.Single(r => r.Name == name);
        var (good, backup) = Prepare(record);
        // Both expected texts come from a load, the route the damaged file takes as well, so
        // anything that loading itself changes is on both sides of the comparison.
        var goodState = Load(record, good, null);
        var backupState = Load(record, backup, null);

        Prop.ForAll(HostileText.Of(good), hostile =>
        {
            var loaded = Load(record, hostile.Bytes, backup);
            // A kept file is recognised by its content. One that differs by a single byte counts
            // as not kept, and the case then has to pass the else branch.
            var kept = KeptAside(record.Name).FirstOrDefault(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(hostile.Bytes));
            if (kept != null)
            {
                Assert.Equal(backupState, loaded);
                Assert.True(world.LoggedError(record.Name), "no error names " + record.Name);
            }
            else
            {
                Assert.Equal(hostile.Bytes, File.ReadAllBytes(world.SaveFile(record.Name)));
                // Other damage that still parses may change a value, so no particular state can be
                // expected. An added member changes none, so the good state must come back.
                if (hostile.Damage == HostileText.Damage.UnknownMember)
                {
                    Assert.Equal(goodState, loaded);
                }
            }

            // Whatever loaded keeps working: it saves and comes back the same.
            record.Save();
            // The restart stands between save and read so that the comparison goes through the
            // file.
            world.Restart();
            Assert.Equal(loaded, record.Read());
        }).Check(HostileText.Config());
    }

    /// <summary>
    /// 1e39 is past the largest float, about 3.4e38, and -1e400 is past even the range of double.
    /// Converted plainly they become infinities, for which JSON has no number.
    /// </summary>
    [Theory]
    [InlineData("PlayerSettingData", "{\"MusicVolume\":-1e400}")]
    [InlineData("PlayerSettingData", "{\"SoundVolume\":1e39}")]
    public void Files_that_once_loaded_but_could_not_be_saved_again_are_damage(string name, string text)
    {
        var record = Record.All.Single(r => r.Name == name);
        var (_, backup) = Prepare(record);
        var backupState = Load(record, backup, null);

        var loaded = Load(record, System.Text.Encoding.UTF8.GetBytes(text), backup);
        record.Save();

        Assert.Equal(backupState, loaded);
        // Load emptied the directory first, so the one copy belongs to this case, and the save
        // after it must not have added a second.
        Assert.Single(KeptAside(name));
        Assert.True(world.LoggedError(name));
    }

    [Fact]
    public void Round_trips_keep_every_saved_value()
    {
        // Volume is drawn in tenths: 755 becomes 75.5 below, and the range runs from 0 to 100.
        var state = Gen.Zip(Gen.Zip(Gen.Choose(0, int.MaxValue), Gen.Choose(1, PlayerData.MaxLv)), Gen.Zip(Gen.Choose(0, 8), Gen.Choose(0, 1000)));
        Prop.ForAll(state.ToArbitrary(), s =>
        {
            var ((jewels, lv), (eggs, volume)) = s;
            PlayerData.Instance.CurJewelCount = jewels;
            PlayerData.Instance.CurLv = lv;
            PlayerData.Instance.SaveData();
            // Eggs stay from one case to the next, so the loop only tops up: with five held and
            // three drawn it adds none.
            for (var i = PlayerEggData.Instance.GetEggCount(); i < eggs; i++)
            {
                PlayerEggData.Instance.AddEggInfo(PlayerEggData.CreateEggInfo("1"));
            }

            PlayerSettingData.Instance.MusicVolume = volume / 10f;
            // ToList is needed here. A lazy Select would read the records after the restart and
            // compare the loaded state with itself.
            var before = Record.All.Select(static r => r.Read()).ToList();

            world.Restart();

            Assert.Equal(before, Record.All.Select(static r => r.Read()).ToList());
            Assert.Equal((jewels, lv), (PlayerData.Instance.CurJewelCount, PlayerData.Instance.CurLv));
            Assert.DoesNotContain(world.Context.Logger.Recent, static l => l.Level == LogLevel.Error);
        }).Check(HostileText.Config(60));
    }

    /// <summary>
    /// Changes the record twice, so that the second save leaves the first one's file as the backup:
    /// for PlayerData, 200 jewels in the main file and 100 in the backup. Nothing here calls
    /// SaveData, so the changes must have written both files themselves.
    /// </summary>
    private (byte[] Good, byte[] Backup) Prepare(Record record)
    {
        var defaults = record.Read();
        record.Change(1);
        var previous = record.Read();
        record.Change(2);
        // The three states must read differently. Otherwise a test could not tell the backup's
        // state from that of the main file or from a fresh start.
        Assert.NotEqual(previous, record.Read());
        Assert.NotEqual(defaults, previous);
        return (File.ReadAllBytes(world.SaveFile(record.Name)), File.ReadAllBytes(world.SaveFile(record.Name + FileTool.BackupSuffix)));
    }

    /// <summary>
    /// Clears all files, kept copies of earlier cases included, so that KeptAside speaks for this
    /// load alone. A null backup means that no backup file exists. The files must be in place
    /// before the restart.
    /// </summary>
    private string Load(Record record, byte[] main, byte[]? backup)
    {
        foreach (var file in Directory.GetFiles(world.DataDirectory))
        {
            File.Delete(file);
        }

        File.WriteAllBytes(world.SaveFile(record.Name), main);
        if (backup != null)
        {
            File.WriteAllBytes(world.SaveFile(record.Name + FileTool.BackupSuffix), backup);
        }

        world.Restart();
        return record.Read();
    }

    private string[] KeptAside(string name) => Directory.GetFiles(world.DataDirectory, name + FileTool.DamagedInfix + "*");

    /// <summary>What a record's state is to these properties: a change to make, and a text that tells states apart.</summary>
    private sealed record Record(string Name, Action<int> Change, Func<string> Read, Action Save)
    {
        /// <summary>
        /// Change is called with 1 and then 2 and has to give a new Read text both times. The egg
        /// entry can ignore the step because adding an egg raises the count.
        /// </summary>
        public static readonly Record[] All =
        {
            new("PlayerData", static step => PlayerData.Instance.CurJewelCount = 100 * step, static () => PlayerData.Instance.CurJewelCount + "/" + PlayerData.Instance.CurLv, static () => PlayerData.Instance.SaveData()),
            new("PlayerEggData", static _ => PlayerEggData.Instance.AddEggInfo(PlayerEggData.CreateEggInfo("1")), static () => PlayerEggData.Instance.GetEggCount() + "/" + PlayerEggData.Instance.GetCurEggState(), static () => PlayerEggData.Instance.SaveData()),
            new("PlayerSettingData", static step => PlayerSettingData.Instance.MusicVolume = 30 * step, static () => PlayerSettingData.Instance.MusicVolume + "/" + PlayerSettingData.Instance.SoundState, static () => PlayerSettingData.Instance.SaveData()),
            new("DesktopSettingData", static step => DesktopSettingData.Instance.SetWindow(10 * step, 20 * step, 540 + step, 960), ReadDesktop, static () => DesktopSettingData.Instance.SaveData()),
            new("PlayerSignInData", ChangeSignIn, static () => PlayerSignInData.Instance.GetSignInState(1) + "/" + PlayerSignInData.Instance.IsFirstOpenSignPanel + "/" + PlayerSignInData.Instance.DayIndex, static () => PlayerSignInData.Instance.SaveData()),
        };

        /// <summary>
        /// Language, Fullscreen and PauseOnFocusLoss are in the text although Change sets only the
        /// window, so a load that alters them shows as a different state.
        /// </summary>
        private static string ReadDesktop()
        {
            var settings = DesktopSettingData.Instance;
            return $"{settings.WindowX},{settings.WindowY} {settings.WindowWidth}x{settings.WindowHeight}/{settings.Language}/{settings.Fullscreen}/{settings.PauseOnFocusLoss}";
        }

        /// <summary>
        /// Step 1 signs in through the calendar; a later step flips the flag, which changes the
        /// text whatever the flag held before.
        /// </summary>
        private static void ChangeSignIn(int step)
        {
            var calendar = PlayerSignInData.Instance;
            if (step == 1)
            {
                calendar.CheckOfflineTime();
                calendar.SetSignInState();
                calendar.SaveData();
            }
            else
            {
                calendar.IsFirstOpenSignPanel = !calendar.IsFirstOpenSignPanel;
            }
        }
    }
}
