using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// Judges the picked-up weapon in hand as a player would: one whose range is shorter than the standard weapon's
/// does not reach from the distance the pilot keeps (it is tuned to the standard weapon), and one that fires for
/// <see cref="StallSeconds"/> without a kill does not work for this player. Either way the player wants the
/// standard weapon back, through the HUD's first weapon slot; a weapon put away is not taken again. Step it once
/// per frame.
/// </summary>
public sealed class WeaponChoice
{
    /// <summary>Seconds of firing without a kill after which the weapon in hand is put away.</summary>
    public const float StallSeconds = 10f;

    private readonly EngineContext context;
    private readonly KillCounter kills = new();
    private IWeapon? judged;
    private float firingWithoutKill;

    public WeaponChoice(EngineContext context) => this.context = context;

    /// <summary>True while a picked-up weapon is in hand that the player wants to put away.</summary>
    public bool WantsStandard { get; private set; }

    public void Step()
    {
        var killed = kills.Step() > 0;
        WantsStandard = false;
        // The test gun mode carries every weapon and takes them in turn: that is not a player's choice to judge.
        if (GameData.Instance.gameState != GameState.Playing || GameMgr.Instance.testGunMode
            || PlayerController.Instance.weaponMgr is not { weaponCount: > 2 } weapons || weapons.weapons[2].id != weapons.CurrentId)
        {
            return;
        }

        // The second slot: its left-hand instance stands for the pair.
        var inHand = weapons.weapons[2];
        if (inHand != judged)
        {
            judged = inHand;
            firingWithoutKill = 0f;
        }

        if (killed || !weapons.isFire)
        {
            firingWithoutKill = killed ? 0f : firingWithoutKill;
        }
        else
        {
            firingWithoutKill += context.Time.DeltaTime;
        }

        WantsStandard = inHand.range < weapons.weapons[0].range || firingWithoutKill >= StallSeconds;
    }
}
