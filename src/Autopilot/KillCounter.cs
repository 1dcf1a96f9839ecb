using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// Counts the kills a player sees: an enemy seen living at the last step that is dead now was killed; pieces and
/// summons join as they come. Step it once per frame; <see cref="Step"/> returns the kills since the last step.
/// </summary>
public sealed class KillCounter
{
    private readonly HashSet<Enemy> alive = new();
    private readonly List<Enemy> gone = new();

    public int Step()
    {
        gone.Clear();
        foreach (var enemy in alive)
        {
            if (enemy.isDead)
            {
                gone.Add(enemy);
            }
        }

        foreach (var enemy in gone)
        {
            alive.Remove(enemy);
        }

        foreach (var enemy in EnemyMgr.Instance.enemyList)
        {
            if (!enemy.isDead)
            {
                alive.Add(enemy);
            }
        }

        return gone.Count;
    }
}
