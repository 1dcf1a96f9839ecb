using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests;

/// <summary>Reaches into a running level of the main scene: the hero, the map, the enemies.</summary>
internal static class InPlay
{
    public static Map Map => Map.Instance;

    public static PlayerController Hero => PlayerController.Instance;

    public static GameState State => GameData.Instance.gameState;

    /// <summary>Every enemy of the level dies at once (as if the skill hit them all).</summary>
    public static void KillAll()
    {
        var enemies = EnemyMgr.Instance.enemyList;
        while (enemies.Count > 0)
        {
            enemies[^1].BeSkillHit(int.MaxValue / 2);
        }
    }

    /// <summary>Puts the hero on a spot of the level (the level root and the hero's parent sit at the origin).</summary>
    public static void PutHeroAt(Vector3 position)
    {
        Hero.Node.LocalPosition = position;
        Hero.joyMove?.rig?.MovePosition(position);
    }

    /// <summary>Puts the nearest living enemy where the hero stands: the next frame's contact check hurts the hero.</summary>
    public static void PutEnemyOnHero()
    {
        var hero = Hero.Node.Position;
        Enemy? nearest = null;
        foreach (var enemy in EnemyMgr.Instance.enemyList)
        {
            if (!enemy.isDead && (nearest == null || Vector3.Distance(enemy.Node.Position, hero) < Vector3.Distance(nearest.Node.Position, hero)))
            {
                nearest = enemy;
            }
        }

        nearest!.Node.Position = hero;
    }
}
