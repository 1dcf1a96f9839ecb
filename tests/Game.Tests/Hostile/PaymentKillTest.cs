using Hatchling.Game.Tests.Data;
using Hatchling.Game.Tests.Ui.Daily;
using Hatchling.Game.Tests.Ui.Home;

namespace Hatchling.Game.Tests.Hostile;

/// <summary>
/// A payment (a purchase, a sign-in day, a task reward, an opened egg) is stopped at each of its saves in turn,
/// as if the process were killed there, and the records are loaded again: whatever they hold, a reward taken
/// can no longer be taken again, and jewels spent were never spent for nothing.
/// </summary>
public sealed class PaymentKillTest : IDisposable
{
    private const int MostSaves = 8;

    public void Dispose() => FileTool.StageReached = null;

    [Fact]
    public void A_sign_in_day_paid_is_a_day_taken()
    {
        ForEachKill(
            () =>
            {
                var world = new DailyWorld();
                world.OpenSignIn();
                return (world, () => world.Home.Tap(DailyWorld.SignIn.Node, "btn_Get"), world.Home.DataDirectory);
            },
            () => Assert.False(PlayerData.Instance.CurJewelCount > 0 && !PlayerSignInData.Instance.GetSignInState(1), "the day's jewels are paid but the day can be taken again"));
    }

    [Fact]
    public void A_task_reward_paid_is_a_reward_taken()
    {
        ForEachKill(
            () =>
            {
                var world = new DailyWorld();
                DailyWorld.SetTasks(1, 2, 5);
                DailyWorld.Entry(1).count = 999;
                DailyWorld.Entry(1).isFinish = true;
                PlayerData.Instance.SaveData();
                world.OpenTasks();
                return (world, () => world.Home.Tap(HomeWorld.Panels.GetPanel(PanelType.MissionPanel)!.Node, "getBtn"), world.Home.DataDirectory);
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
                var world = TestWorld.Packaged();
                var eggs = PlayerEggData.Instance;
                eggs.AddEggInfo(PlayerEggData.CreateEggInfo("1"));
                eggs.CurEggId = "0";
                eggs.SetCurEggState(PlayerEggData.EggState.Finish);
                PlayerData.Instance.SaveData();
                before = File.ReadAllText(world.SaveFile("PlayerData"));
                return (world, () => EggPage.TakeCurEggReward(), world.DataDirectory);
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
                var world = new HomeWorld(3, 350);
                world.Tap("SkinBtn");
                world.Tap("SkinItem2");
                return (world, () => world.Tap("GetBtn"), world.DataDirectory);
            },
            () => Assert.False(PlayerData.Instance.CurJewelCount < 350 && !PlayerData.Instance.GetSkinUnlockState("2"), "the jewels are spent but the skin is not owned"));
    }

    /// <summary>
    /// Runs the payment once per save it makes, killed at that save (its new text written but not yet on disk),
    /// and checks the records as the next start loads them; the last run goes through unharmed.
    /// </summary>
    private static void ForEachKill(Func<(IDisposable World, Action Pay, string Data)> start, Action check)
    {
        for (var kill = 1; kill <= MostSaves; kill++)
        {
            var (world, pay, data) = start();
            var saves = 0;
            var killed = false;
            FileTool.StageReached = stage =>
            {
                if (stage == SaveWriteStage.TemporaryWritten && ++saves == kill)
                {
                    killed = true;
                    throw new SimulatedKill();
                }
            };
            try
            {
                pay();
            }
            catch (SimulatedKill)
            {
            }
            finally
            {
                FileTool.StageReached = null;
            }

            var files = Path.Combine(Path.GetTempPath(), "hatchling-killed-" + Guid.NewGuid().ToString("N"));
            CopyFiles(data, files);
            world.Dispose();
            using (var next = TestWorld.Packaged())
            {
                CopyFiles(files, next.DataDirectory);
                check();
            }

            Directory.Delete(files, recursive: true);
            if (!killed)
            {
                Assert.True(kill > 1, "the payment saved nothing");
                return;
            }
        }

        Assert.Fail("the payment saved more than " + MostSaves + " times");
    }

    private static void CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }
    }

    private sealed class SimulatedKill : Exception
    {
    }
}
