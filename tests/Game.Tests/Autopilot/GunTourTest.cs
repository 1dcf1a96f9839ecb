/*
 * Runs a GunTour beside the autoplay session at level 30 and checks the order of the weapons it
 * reports. The tour announces each finished weapon through WeaponFinished, and those lines are the
 * evidence compared at the end.
 */
using Hatchling.Autopilot;

namespace Hatchling.Game.Tests.Autopilot;

public class GunTourTest
{
    [Fact]
    public void In_the_test_gun_mode_the_tour_takes_every_weapon_in_turn_and_none_is_lost_when_it_runs_dry()
    {
        using var world = new AutoplayDriver(level: 30);
        GameMgr.Instance.testGunMode = true;
        var tour = new GunTour(world.Context);
        var lines = new List<string>();
        tour.WeaponFinished += lines.Add;

        // The tour is stepped inside the condition, so it acts before the session and the host in
        // each frame. The loop also stops if the session ends first, which the IsDone check then
        // reports as a failure.
        world.StepUntil(
            () =>
            {
                tour.Step();
                return tour.IsDone || world.Session.IsFinished;
            },
            20_000);

        Assert.True(tour.IsDone, string.Join("\n", lines));
        var expected = new[]
        {
            "1 (ShootWeapon)", "2 (ShotgunWeapon)", "3 (BowWeapon)", "4 (BoomerangWeapon)", "5 (FlamethrowerWeapon)",
            "6 (ElectricWeapon)", "7 (RocketWeapon)", "8 (FireBombWeapon)", "9 (LaserWeapon)", "10 (SteelballWeapon)",
        };
        // Cuts the name out of each line: "weapon 3 (BowWeapon): ..." becomes "3 (BowWeapon)".
        Assert.Equal(expected, lines.Select(l => l["weapon ".Length..l.IndexOf(':', StringComparison.Ordinal)]));

        // Every weapon is still carried, and the standard weapon is back in hand.
        var weapons = PlayerController.Instance.weaponMgr!;
        Assert.Equal(20, weapons.weaponCount);
        Assert.Equal("1", weapons.CurrentId);
    }
}
