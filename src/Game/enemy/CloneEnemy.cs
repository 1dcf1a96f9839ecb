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

    /// <summary>
    /// The pieces join the list before the death takes the splitter out of it: the last splitter's death would
    /// otherwise empty the list for a moment and announce every enemy dead.
    /// </summary>
    public override void Dead()
    {
        var piece = PieceId(enemyId);
        var root = Node.Parent;
        if (piece != null && root != null)
        {
            Split(piece, root);
        }

        base.Dead();
        if (piece != null)
        {
            GameData.Instance.killFenShenCount++;
        }
    }

    private void Split(string piece, Node root)
    {
        var here = Node.LocalPosition;
        var count = Context.Random.Range(MinPieces, MaxPiecesExclusive);
        littleEnemyData.pName = piece;
        littleEnemyData.localRotate = data?.localRotate ?? Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            littleEnemyData.localPos = here + new Vector3(Context.Random.Value, 0f, Context.Random.Value);
            CreateEnemy(littleEnemyData, root, Vector3.Zero);
        }
    }
}
