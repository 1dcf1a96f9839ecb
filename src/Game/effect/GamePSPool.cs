using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Plays pooled effects (and bullets) from records, places them one late update later and retires them.</summary>
public sealed class GamePSPool : MonoSingletonBase<GamePSPool>
{
    public const string PoolName = "GamePSPool";

    public SpawnPool? psPool;
    public List<GamePSParam> PSList = new();
    public Node? mTransform;

    public override void Init()
    {
    }

    public Node? PlayPS(GamePSParam psParam) => null;

    public void Recycle(GamePSParam? psParam)
    {
    }

    public void RecycleAll()
    {
    }

    public void LateUpdateFrame(float t)
    {
    }

    public void GamePause(bool isPause)
    {
    }
}
