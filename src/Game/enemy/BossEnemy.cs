namespace Hatchling.Game;

/// <summary>The boss kind; it counts towards the boss bar. Its summoning waves come with the enemy kinds.</summary>
public class BossEnemy : Enemy
{
}
