/*
 * Holds the fixed table of layout recipes that drives both commands of the tool. Program walks it
 * from top to bottom, so row order is the order of the report lines and of the generated layouts
 * handed to LayoutFiles.Write. For "generate" the whole row goes to LayoutGenerator.Generate; for
 * "check" only the Id is taken from the row, to find the written map. An edited row therefore
 * reaches the level documents only when "generate" runs again, while a new row makes "check"
 * report a missing map until then.
 */
namespace Hatchling.LevelTool;

/// <summary>
/// Every layout the level table names. Levels 1-5 teach with few ordinary enemies on short paths (the guide
/// point on level 1, the first weapon stand on 5); shields join at 6; level 10 is the first boss. The random
/// classes bring one new kind each: E (easy, fast runners, from level 11), N (normal, splitters, from 16),
/// H (hard, chargers, from 21), B (boss, every tenth level from 20, no chargers since level 20 may draw any of
/// them); and "100", the fallback of a random level without a class. Counts stop near 70: the autopilot
/// needs about 1.5 s per enemy and no level may take longer than two minutes.
/// </summary>
public static class LayoutPlans
{
    /// <summary>
    /// The four leading arguments are Id, Seed, Length and Enemies; whatever a row leaves out takes
    /// the LayoutPlan default, so L002 gets 1 plaza, no weapon stand, no boss, 1 to 2 obstacles and
    /// packs of 4 to 6. Ids must stay unique because each names its own LV/&lt;id&gt;.json.
    /// EnemyNames cuts each Enemies entry at its last colon and needs a whole number after it: L003
    /// yields 27 times "Enemy1", then 3 times "Enemy1-2", 30 names in all. Boss is separate from
    /// that list, so L010 expands to 18 + 8 + 4 = 30 names without its "Enemy6".
    /// </summary>
    public static readonly IReadOnlyList<LayoutPlan> All =
    [
        new("L001", 101, 5, "Enemy1:25", MaxSide: 0, Plazas: 0, MinObstacles: 0, MaxObstacles: 1, Guide: true),
        new("L002", 102, 6, "Enemy1:28", MaxSide: 1),
        new("L003", 103, 6, "Enemy1:27,Enemy1-2:3", MaxSide: 1),
        new("L004", 104, 7, "Enemy1:26,Enemy1-2:6", MaxSide: 1),
        new("L005", 105, 7, "Enemy1:24,Enemy1-2:8,Enemy1-3:2", WeaponStands: 1, MaxObstacles: 3),
        new("L006", 106, 8, "Enemy1:22,Enemy1-2:8,Enemy1-3:2,Enemy3:2", Plazas: 2, WeaponStands: 1, MaxObstacles: 3),
        new("L007", 107, 8, "Enemy1:20,Enemy1-2:10,Enemy1-3:3,Enemy3:3", Plazas: 2, WeaponStands: 1, MaxObstacles: 3),
        new("L008", 108, 9, "Enemy1:22,Enemy1-2:10,Enemy1-3:4,Enemy3:3", Plazas: 2, WeaponStands: 1, MaxObstacles: 3, MaxPack: 7),
        new("L009", 109, 9, "Enemy1:22,Enemy1-2:10,Enemy1-3:5,Enemy3:4", Plazas: 2, WeaponStands: 1, MaxObstacles: 3, MaxPack: 7),
        new("L010", 110, 8, "Enemy1:18,Enemy1-2:8,Enemy3:4", WeaponStands: 1, Boss: "Enemy6", MaxObstacles: 2),
        new("E001", 201, 9, "Enemy1:18,Enemy1-2:8,Enemy1-3:2,Enemy3:3,Enemy4:8", Plazas: 2, WeaponStands: 1, MaxObstacles: 3, MaxPack: 7),
        new("E002", 202, 9, "Enemy1:18,Enemy1-2:9,Enemy1-3:3,Enemy3:3,Enemy4:6,Enemy4-2:2", Plazas: 2, WeaponStands: 1, MaxObstacles: 3, MaxPack: 7),
        new("E003", 203, 10, "Enemy1:20,Enemy1-2:8,Enemy1-3:3,Enemy3:4,Enemy4:6,Enemy4-2:3", Plazas: 2, WeaponStands: 1, MaxObstacles: 3, MaxPack: 7),
        new("E004", 204, 9, "Enemy1:16,Enemy1-2:10,Enemy1-3:4,Enemy3:3,Enemy3-2:1,Enemy4:8", Plazas: 2, WeaponStands: 1, MaxObstacles: 3, MaxPack: 7),
        new("E005", 205, 9, "Enemy1:22,Enemy1-2:8,Enemy1-3:2,Enemy3:2,Enemy4:8,Enemy4-2:2", Plazas: 2, WeaponStands: 1, MaxObstacles: 3, MaxPack: 8),
        new("E006", 206, 10, "Enemy1:18,Enemy1-2:10,Enemy1-3:4,Enemy3:4,Enemy4:8,Enemy4-2:4", Plazas: 2, WeaponStands: 1, MaxObstacles: 3, MaxPack: 8),
        new("N001", 301, 10, "Enemy1:20,Enemy1-2:10,Enemy1-3:3,Enemy3:3,Enemy4:6,Enemy4-2:2,Enemy5:6,Enemy5-2:2",
            Plazas: 3, WeaponStands: 2, MaxObstacles: 3, MinPack: 5, MaxPack: 8),
        new("N002", 302, 10, "Enemy1:20,Enemy1-2:12,Enemy1-3:3,Enemy3:4,Enemy4:6,Enemy4-2:3,Enemy5:4,Enemy5-2:2",
            Plazas: 3, WeaponStands: 2, MaxObstacles: 3, MinPack: 5, MaxPack: 8),
        new("N003", 313, 10, "Enemy1:17,Enemy1-2:10,Enemy1-3:4,Enemy3:3,Enemy3-2:1,Enemy4:6,Enemy4-2:3,Enemy5:4,Enemy5-2:3",
            Plazas: 3, WeaponStands: 2, MaxObstacles: 3, MinPack: 5, MaxPack: 8),
        new("N004", 304, 10, "Enemy1:19,Enemy1-2:12,Enemy1-3:4,Enemy3:4,Enemy3-2:1,Enemy4:6,Enemy4-2:3,Enemy5:4,Enemy5-2:2",
            Plazas: 3, WeaponStands: 2, MaxObstacles: 3, MinPack: 5, MaxPack: 9),
        new("N005", 305, 10, "Enemy1:18,Enemy1-2:12,Enemy1-3:5,Enemy3:3,Enemy3-2:2,Enemy4:6,Enemy4-2:4,Enemy5-2:3,Enemy5-3:1",
            Plazas: 3, WeaponStands: 2, MaxObstacles: 3, MinPack: 5, MaxPack: 9),
        new("N006", 306, 11, "Enemy1:20,Enemy1-2:9,Enemy1-3:4,Enemy3:4,Enemy3-2:1,Enemy4:8,Enemy4-2:2,Enemy5:4,Enemy5-2:2",
            Plazas: 3, WeaponStands: 2, MaxObstacles: 3, MinPack: 6, MaxPack: 9),
        new("N007", 317, 10, "Enemy1:17,Enemy1-2:11,Enemy1-3:5,Enemy3:3,Enemy3-2:2,Enemy4:6,Enemy4-2:4,Enemy5:3,Enemy5-2:2,Enemy5-3:1",
            Plazas: 3, WeaponStands: 2, MaxObstacles: 3, MinPack: 6, MaxPack: 9),
        new("N008", 318, 11, "Enemy1:19,Enemy1-2:10,Enemy1-3:5,Enemy3:4,Enemy3-2:2,Enemy4:6,Enemy4-2:4,Enemy5:4,Enemy5-2:2,Enemy5-3:1",
            Plazas: 3, WeaponStands: 2, MaxObstacles: 3, MinPack: 6, MaxPack: 10),
        new("H001", 411, 11, "Enemy1:19,Enemy1-2:10,Enemy1-3:4,Enemy2:3,Enemy3:3,Enemy3-2:2,Enemy4:6,Enemy4-2:4,Enemy5-2:3,Enemy5-3:1",
            Plazas: 4, WeaponStands: 2, MinObstacles: 2, MaxObstacles: 4, MinPack: 6, MaxPack: 10),
        new("H002", 402, 11, "Enemy1:17,Enemy1-2:10,Enemy1-3:5,Enemy2:4,Enemy3:3,Enemy3-2:2,Enemy4:6,Enemy4-2:4,Enemy5:4,Enemy5-2:2",
            Plazas: 4, WeaponStands: 2, MinObstacles: 2, MaxObstacles: 4, MinPack: 6, MaxPack: 10),
        new("H003", 403, 12, "Enemy1:19,Enemy1-2:11,Enemy1-3:5,Enemy2:4,Enemy2-2:1,Enemy3:3,Enemy3-2:2,Enemy4:6,Enemy4-2:4,Enemy5-2:3,Enemy5-3:1",
            Plazas: 4, WeaponStands: 2, MinObstacles: 2, MaxObstacles: 4, MinPack: 7, MaxPack: 11),
        new("H004", 414, 11, "Enemy1:18,Enemy1-2:12,Enemy1-3:6,Enemy2:4,Enemy2-2:2,Enemy3:3,Enemy3-2:2,Enemy4:6,Enemy4-2:4,Enemy5:4,Enemy5-2:2",
            Plazas: 4, WeaponStands: 2, MinObstacles: 2, MaxObstacles: 4, MinPack: 7, MaxPack: 11),
        new("H005", 405, 12, "Enemy1:26,Enemy1-2:14,Enemy1-3:5,Enemy2:5,Enemy2-2:1,Enemy3:4,Enemy3-2:2,Enemy4:6,Enemy4-2:4,Enemy5-2:3,Enemy5-3:1",
            Plazas: 4, WeaponStands: 2, MinObstacles: 2, MaxObstacles: 4, MinPack: 7, MaxPack: 11),
        new("H006", 436, 10, "Enemy1:16,Enemy1-2:12,Enemy1-3:4,Enemy2:4,Enemy2-2:1,Enemy3:3,Enemy3-2:2,Enemy4:6,Enemy4-2:4,Enemy5:3,Enemy5-2:2,Enemy5-3:1",
            Plazas: 4, WeaponStands: 2, MinObstacles: 2, MaxObstacles: 4, MinPack: 7, MaxPack: 12),
        new("B001", 501, 10, "Enemy1:18,Enemy1-2:8,Enemy3:3,Enemy4:6", Plazas: 1, WeaponStands: 1, Boss: "Enemy6", MaxObstacles: 3, MaxPack: 7),
        new("B002", 502, 10, "Enemy1:20,Enemy1-2:8,Enemy1-3:2,Enemy3:3,Enemy4:6,Enemy5:4",
            Plazas: 2, WeaponStands: 2, Boss: "Enemy6", MaxObstacles: 3, MinPack: 5, MaxPack: 8),
        new("B003", 513, 10, "Enemy1:13,Enemy1-2:6,Enemy1-3:3,Enemy3:3,Enemy4:6,Enemy5-2:3",
            Plazas: 2, WeaponStands: 2, Boss: "Enemy6-2", MaxObstacles: 3, MinPack: 5, MaxPack: 8),
        new("B004", 504, 11, "Enemy1:17,Enemy1-2:8,Enemy1-3:3,Enemy3:2,Enemy3-2:1,Enemy4:6,Enemy4-2:2,Enemy5:3",
            Plazas: 2, WeaponStands: 2, Boss: "Enemy6-2", MaxObstacles: 3, MinPack: 5, MaxPack: 9),
        new("100", 600, 10, "Enemy1:24,Enemy1-2:12,Enemy1-3:4,Enemy3:6,Enemy4:6", Plazas: 2, WeaponStands: 1, MaxObstacles: 3, MaxPack: 7),
    ];
}
