namespace Hatchling.Game.Tests.Autopilot;

/// <summary>
/// The pilot's judgement of a picked-up weapon on the real scene: one that does not reach from the distance the
/// pilot keeps, or one that fires without killing, is put away through the HUD's first weapon slot; a weapon that
/// reaches and kills stays in hand.
/// </summary>
public sealed class WeaponChoiceTest
{
    private const int Second = 30;

    [Theory]
    [InlineData("5", false, true)] // the flamethrower reaches 5, the pistol 7
    [InlineData("3", true, true)] // a bow that cannot hurt
    [InlineData("3", false, false)]
    public void A_picked_up_weapon_that_cannot_serve_is_put_away_by_the_first_slot(string id, bool harmless, bool putAway)
    {
        using var world = new AutoplayDriver(level: 5, calendarSeen: true);
        Assert.True(world.StepUntil(() => GameData.Instance.gameState == GameState.Playing, 3 * Second));
        var weapons = PlayerController.Instance.weaponMgr!;
        var picked = weapons.AddWeapon(id)!;
        picked.SetBulletNum(1000);
        if (harmless)
        {
            picked.bulletInfo.damage = 0;
            weapons.weapons[3].bulletInfo.damage = 0;
        }

        weapons.UseWeapon(id);
        var slotPressed = false;
        world.Context.Scene.FindObjectOfType<GameUIPanel>()!.Node.FindDeep("WeaponBtn1")!.GetComponent<Engine.Button>()!
            .OnClick.AddListener(() => slotPressed = true);

        world.StepUntil(() => weapons.CurrentId == WeaponMgr.StandardWeaponId || world.Session.IsFinished, 40 * Second);

        Assert.Equal(putAway, weapons.CurrentId == WeaponMgr.StandardWeaponId);
        Assert.Equal(putAway, slotPressed);
        if (!putAway)
        {
            Assert.True(picked.bulletCount < 1000, "the bow never fired");
        }
    }
}
