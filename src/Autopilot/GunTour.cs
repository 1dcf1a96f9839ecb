using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// With every weapon equipped (the test gun mode), takes each one in hand in turn while the pilot plays: a weapon
/// stays for <see cref="KillsPerWeapon"/> kills or <see cref="SecondsPerWeapon"/> seconds of play, then the next
/// one comes; each weapon's turn ends in one line with its kills. After one round of every weapon the standard
/// weapon stays in hand. Step it once per frame.
/// </summary>
public sealed class GunTour : IInputDriver
{
    public const int KillsPerWeapon = 6;
    public const float SecondsPerWeapon = 15f;

    private readonly EngineContext context;
    private readonly KillCounter killCounter = new();
    private string? weaponId;
    private int kills;
    private float seconds;
    private int turns;

    public GunTour(EngineContext context) => this.context = context;

    /// <summary>Raised as a weapon's turn ends, with its line ("weapon 3 (BowWeapon): 6 kills in 9.3 s").</summary>
    public event Action<string>? WeaponFinished;

    /// <summary>Turns finished so far.</summary>
    public int Turns => turns;

    /// <summary>Every equipped weapon has had its turn.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The tour never ends a run: the level is played on with the standard weapon back in hand.</summary>
    public bool IsFinished => false;

    public void Step()
    {
        var weapons = PlayerController.Instance.weaponMgr;
        if (IsDone || weapons == null || GameData.Instance.gameState != GameState.Playing || weapons.weaponidList.Count == 0)
        {
            return;
        }

        if (weaponId == null)
        {
            Next(weapons);
        }

        kills += killCounter.Step();
        seconds += context.Time.DeltaTime;
        if (kills >= KillsPerWeapon || seconds >= SecondsPerWeapon)
        {
            Finish(weapons);
            if (turns >= weapons.weaponidList.Count)
            {
                IsDone = true;
                weapons.UseFirstWeapon();
                return;
            }

            Next(weapons);
        }
    }

    /// <summary>Ends the turn of the weapon in hand (at the end of the run), if it has one.</summary>
    public void Finish()
    {
        if (PlayerController.Instance.weaponMgr is { } weapons && weaponId != null)
        {
            Finish(weapons);
        }
    }

    private void Finish(WeaponMgr weapons)
    {
        var kind = weapons.weapons.Find(w => w.id == weaponId)?.GetType().Name ?? "none";
        WeaponFinished?.Invoke(FormattableString.Invariant($"weapon {weaponId} ({kind}): {kills} kills in {seconds:0.0} s"));
        turns++;
        weaponId = null;
    }

    private void Next(WeaponMgr weapons)
    {
        weapons.RandomUseWeapon();
        weaponId = weapons.CurrentId;
        kills = 0;
        seconds = 0f;
    }
}
