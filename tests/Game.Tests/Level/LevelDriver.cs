/*
 * Assembles a level in code so that tests can call level logic directly and step time by hand. The
 * constructor's order counts: templates are registered, the three pools created and the scene
 * nodes built before the player's level is set and ResourcesManager.Init runs. RegisterTemplates
 * supplies the factories for things created later by name, while BuildScene makes the nodes that
 * exist from the start and wires them to the map. File access, logging, time and disposal all go
 * through the wrapped TestGame.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Level;

/// <summary>
/// A small level scene on a <see cref="TestGame"/>: the level fixtures beside the packaged tables it reads,
/// templates for the section holder, walls, an area, items, an enemy, weapons and the guide point,
/// the two pools, and the map root with its start and end areas, end point and fly object. The
/// game-flow controller is present but disabled, so nothing but the test drives the level.
/// </summary>
internal sealed class LevelDriver : IDisposable
{
    public const string WeaponStandTemplate = "WeaponStand";
    public const string EffectTemplate = "tx_test_effect";

    /// <summary>
    /// A field initializer runs before the constructor body, so the tables and the context exist
    /// when RegisterTemplates asks WeaponData for its ids. Tables names packaged files to include,
    /// while Files maps a resource path to fixture text.
    /// </summary>
    private readonly TestGame files = new(new()
    {
        Tables =
        [
            "Config/BuildSetting.json", "Data/CSV/AdConfigData.csv", "Data/CSV/EnemyData.csv", "Data/CSV/MissionData.csv", "Data/CSV/PetData.csv",
            "Data/CSV/RewardData.csv", "Data/CSV/SkillData.csv", "Data/CSV/SkinData.csv", "Data/CSV/WeaponData.csv", "Data/JSON/English.json",
            "Data/JSON/SignInConfig.json",
        ],
        Files = new Dictionary<string, string>
        {
            ["Data/CSV/LevelData.csv"] = LevelFixtures.Levels,
            ["Data/JSON/SectionData.json"] = LevelFixtures.Sections,
            ["Data/JSON/SectionPoolData.json"] = LevelFixtures.SectionPools,
            ["Data/JSON/LV/T001.json"] = LevelFixtures.MapT001,
            ["Data/JSON/LV/T002.json"] = LevelFixtures.MapT002,
        },
    });

    /// <summary>
    /// The level is written to PlayerData before ResourcesManager.Init, so a test that needs
    /// another starting level passes it here.
    /// </summary>
    public LevelDriver(int playerLv = 1)
    {
        RegisterTemplates();
        // ObjPool and WeaponPool look their pools up by name and treat the result as present, so
        // both must be created here.
        Context.Pools.Create(ResourcesManager.ObjPoolName);
        Context.Pools.Create(ResourcesManager.WeaponPoolName);
        Context.Pools.Create(GamePSPool.PoolName);
        BuildScene();
        PlayerData.Instance.CurLv = playerLv;
        ResourcesManager.Instance.Init();
    }

    public EngineContext Context => files.Context;

    public HeadlessHost Host => files.Host;

    public string DataDirectory => files.DataDirectory;

    /// <summary>
    /// Set by BuildScene inside the constructor, like the four properties after it, so a finished
    /// driver does not expose the initial null.
    /// </summary>
    public Map Map { get; private set; } = null!;

    public EndPoint EndPoint { get; private set; } = null!;

    public Node EndGo { get; private set; } = null!;

    public Node[] Eggs { get; private set; } = null!;

    public Node FlyObj { get; private set; } = null!;

    public SpawnPool ObjPool => Context.Pools.Get(ResourcesManager.ObjPoolName)!;

    public SpawnPool WeaponPool => Context.Pools.Get(ResourcesManager.WeaponPoolName)!;

    /// <summary>A jewel lying in the level, as a drop leaves it.</summary>
    public IProp DropJewel()
    {
        // Loading, showing and listing the prop are done by hand here, so code that goes through
        // allProps finds the jewel without an enemy having to drop it.
        var prop = ResourcesManager.Instance.LoadProp(PropMgr.JewelName)!.GetComponent<IProp>()!;
        prop.onShow();
        PropMgr.Instance.allProps.Add(prop);
        return prop;
    }

    public bool LoggedError(string fragment) => Context.Logger.Contains(LogLevel.Error, fragment);

    public bool LoggedInfo(string fragment) => Context.Logger.Contains(LogLevel.Info, fragment);

    public void WriteResource(string path, string text, string extension = ".json") => files.WriteResource(path, text, extension);

    public void Dispose() => files.Dispose();

    private void RegisterTemplates()
    {
        var templates = Context.Templates;
        // The factory receives the context as an argument and captures nothing, so it can be
        // static. AddComponent returns the component, and its Node leads back to the node that the
        // template must return.
        templates.Register(ResourcesManager.SectionTemplate, static c => Built(c, "Section").AddComponent<Section>().Node);
        templates.Register(ResourcesManager.WallTemplate, static c =>
        {
            var node = Built(c, "Wall");
            var box = node.AddComponent<BoxCollider>();
            // The collider is assigned explicitly because the wall is built in code; tests that
            // read boxCollider depend on this link.
            node.AddComponent<Wall>().boxCollider = box;
            return node;
        });
        templates.Register("Area_01", static c => Built(c, "Area_01").AddComponent<Area>().Node);
        templates.Register("Tree", static c => Built(c, "Tree").AddComponent<Item>().Node);
        templates.Register(WeaponStandTemplate, static c => Built(c, WeaponStandTemplate).AddComponent<WeaponItem>().Node);
        templates.Register("Enemy1", static c => Built(c, "Enemy1").AddComponent<Enemy>().Node);
        templates.Register(PropMgr.JewelName, static c => Built(c, PropMgr.JewelName).AddComponent<JewelProp>().Node);
        templates.Register(EffectTemplate, static c => Built(c, EffectTemplate));
        // Registers one template for each id in the weapon table, under the prefab name the table
        // gives, so weapons can be loaded by that name.
        foreach (var id in WeaponData.Instance.GetIDList())
        {
            var weaponId = id;
            // Unlike the other factories this one captures a value: each weapon template keeps its
            // own id and stamps it on the ShootWeapon it builds.
            templates.Register(WeaponData.Instance.GetPrefabName(id), c =>
            {
                var node = Built(c, "Weapon" + weaponId);
                var model = new Node(c, "Model", node);
                var weapon = node.AddComponent<ShootWeapon>();
                weapon.id = weaponId;
                weapon.weaponModel = model;
                return node;
            });
        }

        templates.Register(Map.GuidePointPath, static c =>
        {
            var node = Built(c, "GuidePointTemplate");
            var guide = node.AddComponent<GuidePoint>();
            guide.goPlayerMoveOperation = new Node(c, "Move", node);
            guide.goPlayerShootOperation = new Node(c, "Shoot", node);
            guide.goPlayerSkillOperation = new Node(c, "Skill", node);
            guide.goPlayerFinishLvOperation = new Node(c, "Finish", node);
            // Runs to the length of GuidePoint's own array, so each text slot is filled whatever
            // its size.
            for (var i = 0; i < guide.GuideTip.Length; i++)
            {
                guide.GuideTip[i] = new Node(c, "Tip" + i, node).AddComponent<Text>();
            }

            return node;
        });
    }

    /// <summary>
    /// Starts a template node and switches it off before the caller adds components, so each
    /// template is put together on an inactive node.
    /// </summary>
    private static Node Built(EngineContext context, string name)
    {
        var node = new Node(context, name);
        node.SetActive(false);
        return node;
    }

    private void BuildScene()
    {
        var gameMgr = new Node(Context, "GameMgr").AddComponent<GameMgr>();
        // Switched off right after creation, before any host step can run its updates.
        gameMgr.Enabled = false;

        var root = new Node(Context, "Map");
        Map = root.AddComponent<Map>();
        Map.startArea = new Node(Context, "StartArea", root).AddComponent<Area>();
        Map.endArea = new Node(Context, "EndArea", root).AddComponent<Area>();
        // A child of the end area, so it moves along when the map places that area.
        var endPointNode = new Node(Context, "EndPoint", Map.endArea.Node);
        EndPoint = endPointNode.AddComponent<EndPoint>();
        EndGo = new Node(Context, "EndGo", endPointNode);
        EndPoint.endGo = EndGo;
        // The order matters: index 0 is egg 1 and index 1 is egg 2, and EndPoint.eggs receives the
        // same nodes, so tests can read the shown egg from this array.
        Eggs = new[] { new Node(Context, "Egg1", endPointNode), new Node(Context, "Egg2", endPointNode) };
        EndPoint.eggs.AddRange(Eggs);
        Map.endPoint = EndPoint;
        // Created without a parent, so the LocalPosition that tests set and read is also its world
        // position.
        FlyObj = new Node(Context, "EndFlyObj");
        FlyObj.AddComponent<GameEndFlyObj>();
        Map.endFlyObj = FlyObj;
    }
}
