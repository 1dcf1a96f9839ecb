namespace Hatchling.Game;

/// <summary>An enemy with its squared distance (and the damage a skill or pet queues for it).</summary>
public struct QuickSortStruct
{
    public float distance;
    public Enemy enemy;
    public int damage;

    public QuickSortStruct(float distance, Enemy enemy, int damage)
    {
        this.distance = distance;
        this.enemy = enemy;
        this.damage = damage;
    }
}
