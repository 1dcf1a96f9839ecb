using System.Numerics;

namespace Hatchling.Game;

/// <summary>One section of the library: ground areas, items and enemies, with its entry and exit points.</summary>
public class SectionSingleDataParam
{
    public string note = string.Empty;
    public string id = string.Empty;
    public Vector3 startLocalPos;
    public Vector3 endLocalPos;
    public List<AreaDataParam> areaList = new();
    public List<ItemDataParam> itemList = new();
    public List<EnemyDataParam> enemyList = new();
}
