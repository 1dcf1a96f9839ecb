namespace Hatchling.Game.Tests.Level;

/// <summary>Small level documents and a level table for the level tests.</summary>
internal static class LevelFixtures
{
    public const string Levels =
        "Id,IsRandom,MapDataId,RandomMapType,CreateWeaponId,LevelTheme,CreateEggId\n" +
        "1,False,T001,,,Yellow,0\n" +
        "2,False,T002,,,Green,1\n" +
        "3,False,NOPE,,,Blue,2\n" +
        "4,False,T001,,,White,3\n" +
        "5,False,T001,,2,Yellow,0\n" +
        "8,False,T001,,,Pink,1\n" +
        "10,False,T001,,,Yellow,2\n" +
        "15,False,T001,,,Blue,0\n" +
        "20,False,T001,,,Green,0\n" +
        "25,False,T001,,,Blue,0\n" +
        "50,False,T001,,,Pink,0\n";

    /// <summary>
    /// S1: areas at z 0 and 12 (and one of a missing template at 48), a tree, a missing item, a weapon
    /// stand and one enemy; S2: one area at z 30 whose position carries an extra member; Empty: nothing;
    /// Dup twice.
    /// </summary>
    public const string Sections = """
        {
          "sectionList": [
            {
              "id": "S1", "note": "first", "startLocalPos": { "x": 0, "y": 0, "z": 99 }, "unknownMember": 1,
              "areaList": [
                { "pName": "Area_01", "localPos": { "x": 0, "y": -0.5, "z": 0 } },
                { "pName": "NoSuchArea", "localPos": { "x": 0, "y": -0.5, "z": 48 } },
                { "pName": "Area_01", "localPos": { "x": 0, "y": -0.5, "z": 12 }, "localRotate": { "x": 0, "y": 90, "z": 0 } }
              ],
              "itemList": [
                { "pName": "Tree", "localPos": { "x": 2, "y": 0, "z": 3 } },
                { "pName": "NoSuchItem" },
                { "pName": "WeaponStand", "localPos": { "x": -2, "y": 0, "z": 6 } }
              ],
              "enemyList": [
                { "pName": "Enemy1", "localPos": { "x": 1, "y": 0, "z": 8 } }
              ]
            },
            { "id": "S2", "areaList": [ { "pName": "Area_01", "localPos": { "x": 0, "y": -0.5, "z": 30, "magnitude": 30 } } ] },
            { "id": "Empty" },
            { "id": "Dup", "note": "first" },
            { "id": "Dup", "note": "second" }
          ]
        }
        """;

    /// <summary>S1, an unknown section, S2 and S1 again (turned), and two walls.</summary>
    public const string MapT001 = """
        {
          "startPos": { "x": 0, "y": 3, "z": -12 },
          "endPos": { "x": 0, "y": 0, "z": 96 },
          "note": "fixture",
          "sectionList": [
            { "id": "S1", "localPos": { "x": 0, "y": 0, "z": 0 } },
            { "id": "Missing" },
            { "id": "S2", "localPos": { "x": 0, "y": 0, "z": 24 } },
            { "id": "S1", "localPos": { "x": 0, "y": 0, "z": 60 }, "localRotate": { "x": 0, "y": 180, "z": 0 } }
          ],
          "wallList": [
            { "pName": "Wall", "localPos": { "x": -12, "y": 0, "z": 0 }, "colliderSize": { "x": 12, "y": 12, "z": 36 } },
            { "localPos": { "x": 12, "y": 0, "z": 0 } }
          ]
        }
        """;

    /// <summary>Only unknown sections and no wall list at all.</summary>
    public const string MapT002 = """{ "startPos": { "x": 0, "y": 0, "z": 0 }, "endPos": { "x": 0, "y": 0, "z": 24 }, "sectionList": [ { "id": "Missing1" }, { "id": "Missing2" } ] }""";

    public const string SectionPools = """{ "poolList": [ { "note": "a", "sectionIdList": [ "S1" ] }, { "note": "b" }, { "note": "c" } ] }""";
}
