using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The splitter: "Enemy5-3" breaks into four to seven "Enemy5-2" when it dies, those into "Enemy5", which leave nothing.</summary>
public class CloneEnemy : Enemy
{
    private const int MinPieces = 4;
    private const int MaxPiecesExclusive = 8;

    public EnemyDataParam littleEnemyData = new();

    /// <summary>The id a dead splitter breaks into, or null when it leaves nothing.</summary>
    public static string? PieceId(string enemyId) => enemyId switch
    {
        "Enemy5-3" => "Enemy5-2",
        "Enemy5-2" => "Enemy5",
        _ => null,
    };

    public override void Dead()
    {
        // The death hands the node back to the pool: where the pieces go is read first.
        var root = Node.Parent;
        var here = Node.LocalPosition;
        base.Dead();
        var piece = PieceId(enemyId);
        if (piece == null || root == null)
        {
            return;
        }

        var count = Context.Random.Range(MinPieces, MaxPiecesExclusive);
        littleEnemyData.pName = piece;
        littleEnemyData.localRotate = data?.localRotate ?? Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            littleEnemyData.localPos = here + new Vector3(Context.Random.Value, 0f, Context.Random.Value);
            CreateEnemy(littleEnemyData, root, Vector3.Zero);
        }

        GameData.Instance.killFenShenCount++;
    }
}
