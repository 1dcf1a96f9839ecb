using Hatchling.Game.Tests.Ui.Daily;
using Hatchling.Game.Tests.Ui.Home;

namespace Hatchling.Game.Tests.Hostile;

/// <summary>
/// A payment (a purchase, a sign-in day, a task reward, an opened egg) is stopped at each of its saves in turn,
/// as if the process were killed there, and the records are loaded again: whatever they hold, a reward taken
/// can no longer be taken again, and jewels spent were never spent for nothing.
/// </summary>
public sealed class PaymentKillTest
{
    private const int MostSaves = 8;

    [Fact]
    public void A_sign_in_day_paid_is_a_day_taken()
    {
        ForEachKill(
            () =>
            {
                var world = new DailyDriver();
                world.OpenSignIn();
                return (world, () => world.Home.Tap(DailyDriver.SignIn.Node, "btn_Get"), world.Home.Game);
            },
            () => Assert.False(PlayerData.Instance.CurJewelCount > 0 && !PlayerSignInData.Instance.GetSignInState(1), "the day's jewels are paid but the day can be taken again"));
    }

    [Fact]
    public void A_task_reward_paid_is_a_reward_taken()
    {
        ForEachKill(
            () =>
            {
                var world = new DailyDriver();
                DailyDriver.SetTasks(1, 2, 5);
                DailyDriver.Entry(1).count = 999;
                DailyDriver.Entry(1).isFinish = true;
                PlayerData.Instance.SaveData();
                world.OpenTasks();
                return (world, () => world.Home.Tap(HomeDriver.Panels.GetPanel(PanelType.MissionPanel)!.Node, "getBtn"), world.Home.Game);
            },
            () => Assert.False(PlayerData.Instance.CurJewelCount > 0 && PlayerData.Instance.GetMissionItemInfo(1) is { isGetReward: false }, "the task's jewels are paid but it can be taken again"));
    }

    [Fact]
    public void An_opened_egg_pays_once()
    {
        string before = "";
        ForEachKill(
            () =>
            {
                var world = new TestGame();
                var eggs = PlayerEggData.Instance;
                eggs.AddEggInfo(PlayerEggData.CreateEggInfo("1"));
                eggs.CurEggId = "0";
                eggs.SetCurEggState(PlayerEggData.EggState.Finish);
                PlayerData.Instance.SaveData();
                before = File.ReadAllText(world.SaveFile("PlayerData"));
                return (world, () => EggPage.TakeCurEggReward(), world);
            },
            () =>
            {
                var paid = PlayerData.Instance.CurJewelCount > 0 || PlayerData.Instance.GetIsAnySkinUnlock() || PlayerData.Instance.GetPetUnlockState("1") ||
                           PlayerData.Instance.GetPetUnlockState("2") || PlayerData.Instance.GetPetUnlockState("3");
                Assert.False(paid && PlayerEggData.Instance.GetCurEggState() == PlayerEggData.EggState.Finish, "the prize is paid but the egg can be opened again");
                _ = before;
            });
    }

    [Fact]
    public void Jewels_spent_on_a_skin_buy_the_skin()
    {
        ForEachKill(
            () =>
            {
                var world = new HomeDriver(3, 350);
                world.Tap("SkinBtn");
                world.Tap("SkinItem2");
                return (world, () => world.Tap("GetBtn"), world.Game);
            },
            () => Assert.False(PlayerData.Instance.CurJewelCount < 350 && !PlayerData.Instance.GetSkinUnlockState("2"), "the jewels are spent but the skin is not owned"));
    }

    /// <summary>
    /// Runs the payment once per save it makes, killed at that save (its new text written but not yet on disk),
    /// and checks the records as the next start loads them; the last run goes through unharmed.
    /// </summary>
    private static void ForEachKill(Func<(IDisposable World, Action Pay, TestGame Game)> start, Action check)
    {
        for (var kill = 1; kill <= MostSaves; kill++)
        {
            var (world, pay, game) = start();
            var saves = 0;
            var killed = false;
            game.WatchSaves(stage =>
            {
                if (stage == SaveWriteStage.TemporaryWritten && ++saves == kill)
                {
                    killed = true;
                    throw new SimulatedKill();
                }
            });
            try
            {
                pay();
            }
            catch (SimulatedKill)
            {
            }

            // What the killed process left on disk is all the next start finds.
            var left = ReadFiles(game.DataDirectory);
            world.Dispose();
            using (var next = new TestGame())
            {
                foreach (var (name, bytes) in left)
                {
                    File.WriteAllBytes(next.SaveFile(name), bytes);
                }

                check();
            }

            if (!killed)
            {
                Assert.True(kill > 1, "the payment saved nothing");
                return;
            }
        }

        Assert.Fail("the payment saved more than " + MostSaves + " times");
    }

    private static Dictionary<string, byte[]> ReadFiles(string folder)
    {
        var files = new Dictionary<string, byte[]>();
        foreach (var file in Directory.GetFiles(folder))
        {
            files[Path.GetFileName(file)] = File.ReadAllBytes(file);
        }

        return files;
    }

    private sealed class SimulatedKill : Exception
    {
    }
}
