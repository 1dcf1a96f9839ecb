using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Hands out user-interface templates from the resource folder, and level objects, weapons, models,
/// props and the showcase egg from the two spawn pools, taking them back when they are done.
/// </summary>
public sealed class ResourcesManager : SingletonBase<ResourcesManager>
{
    public const string ObjPoolName = "ObjPool";
    public const string WeaponPoolName = "WeaponPool";
    public const string UIPanelPath = "UI/Panel/";
    public const string UIItemPath = "UI/Item/";
    public const string SectionTemplate = "Section";
    public const string WallTemplate = "Wall";

    public SpawnPool? objPool;
    public SpawnPool? weaponPool;

    public void Init()
    {
        var pools = EngineContext.Current.Pools;
        objPool = pools.Get(ObjPoolName);
        weaponPool = pools.Get(WeaponPoolName);
        if (objPool == null || weaponPool == null)
        {
            Log.Error("ObjPool or WeaponPool is missing in the scene");
        }
    }

    /// <summary>A new, unpooled copy of the template at path named objName, or null (logged) when it is missing.</summary>
    public Node? Load(string path, string objName)
    {
        var node = EngineContext.Current.Templates.Instantiate(path);
        if (node == null)
        {
            Log.Error(path + " load fail");
            return null;
        }

        node.Name = objName;
        return node;
    }

    public Node? LoadUIPanel(string panelName) => Load(UIPanelPath + panelName, panelName);

    public Node? LoadUIItem(string itemName) => Load(UIItemPath + itemName, itemName);

    public Node? LoadArea(string name) => SpawnObj(name);

    public Node? LoadEnemy(string name) => SpawnObj(name);

    public Node? LoadItem(string name) => SpawnObj(name);

    /// <summary>Every section is the same empty holder that the map fills, whatever the id.</summary>
    public Node? LoadSection(string name) => SpawnObj(SectionTemplate);

    /// <summary>Every wall is the same template that the map sizes, whatever the name.</summary>
    public Node? LoadWall(string name) => SpawnObj(WallTemplate);

    public Node? LoadProp(string name) => SpawnObj(name);

    public Node? LoadEgg(string name) => SpawnObj(name);

    public void RecycleMapObj(Node node) => objPool?.Despawn(node);

    public void RecycleEgg(Node node) => objPool?.Despawn(node);

    public Node? LoadWeapon(string name) => SpawnWeapon(name);

    public void RecycleWeapon(Node node) => weaponPool?.Despawn(node);

    public Node? LoadPlayerModel(string name) => SpawnWeapon(name);

    public void RecyclePlayerModel(Node node) => weaponPool?.Despawn(node);

    public Node? LoadPetModel(string name) => SpawnWeapon(name);

    public void RecyclePetModel(Node node) => weaponPool?.Despawn(node);

    /// <summary>The weapon pool's own node, under which pooled pet models rest.</summary>
    public Node? GetPetParent() => weaponPool?.Node;

    private Node? SpawnObj(string name) => Spawn(objPool, name);

    private Node? SpawnWeapon(string name) => Spawn(weaponPool, name);

    private static Node? Spawn(SpawnPool? pool, string name) =>
        pool == null || string.IsNullOrEmpty(name) ? null : pool.Spawn(name);
}
