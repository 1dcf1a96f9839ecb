/*
 * Checks the shipped game tables and configurations row by row: how many rows they have, that ids
 * run without gaps, that values lie in range, and that an id or name in one table is backed by the
 * table it points at. The test methods read the static table instances, and those that load
 * configuration lists call LoadAllConfig before reading them. Some tests end with Complaints,
 * which reads the log of the test's own world, so it has to come after the loading it judges.
 * Three internal collectors gather layout, template and sprite names as sorted sets, which tests
 * here check for form and other test classes can reuse.
 */
using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Data;

/// <summary>
/// Loads every packaged table and configuration and proves that their cross-references hold.
/// The template, sprite and layout names the tables use are gathered here too; the rooms that
/// build those assets check that each name resolves.
/// </summary>
public sealed class PackagedContentTest : IDisposable
{
    private static readonly string[] Rarities = { "Normal", "Rare", "Legendary" };

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the world, its log and any player
    /// progress made in one test do not reach the next.
    /// </summary>
    private readonly TestGame world = new TestGame();

    public void Dispose() => world.Dispose();

    /// <summary>Every layout id the level table can ask for, including the fallback layout "100".</summary>
    internal static SortedSet<string> LayoutIds()
    {
        // Ordinal order keeps the set the same under any culture, and the set folds a layout used
        // by several levels into one entry.
        var ids = new SortedSet<string>(StringComparer.Ordinal) { LevelData.FallbackMapDataId };
        var levels = LevelData.Instance;
        var setting = BuildSetting.Instance;
        foreach (var id in levels.GetIDList())
        {
            var lv = Lv(id);
            // A level has either one fixed layout or a random choice from classes. The fixed id
            // goes in as it stands, and the class letters are not read for such a level.
            if (!levels.GetIsRandom(lv))
            {
                ids.Add(levels.GetProperty("MapDataId", lv));
                continue;
            }

            foreach (var letter in levels.GetRandomMapType(lv))
            {
                // Letters other than B, E and H fall to the N count. The level test below limits
                // random levels to these four letters, so an unknown letter is caught there and
                // not here.
                var count = letter switch { 'B' => setting.MaxB, 'E' => setting.MaxE, 'H' => setting.MaxH, _ => setting.MaxN };
                for (var n = 1; n <= count; n++)
                {
                    // Numbers start at 1 and are padded to three digits. With MaxE at 2 and MaxH
                    // at 1, a level of classes E and H adds E001, E002 and H001. A count of 0 adds
                    // nothing, and number 1000 would give four digits and fail the layout pattern
                    // checked below.
                    ids.Add(letter + n.ToString("D3", CultureInfo.InvariantCulture));
                }
            }
        }

        return ids;
    }

    /// <summary>Template names the tables name: weapons, bullets, hero and pet models, skill circles, show effects.</summary>
    internal static SortedSet<string> TemplateNames()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var id in WeaponData.Instance.GetIDList())
        {
            names.Add(WeaponData.Instance.GetPrefabName(id));
            names.Add(WeaponData.Instance.GetBulletName(id));
        }

        foreach (var id in SkinData.Instance.GetIDList())
        {
            names.Add(SkinData.Instance.GetPrefabName(id));
            names.Add(SkinData.Instance.GetShowPs(id));
        }

        foreach (var id in SkillData.Instance.GetIDList())
        {
            names.Add(SkillData.Instance.GetSkillCircleName(id));
        }

        foreach (var id in PetLvData.Instance.GetIDList())
        {
            names.Add(PetLvData.Instance.GetPrefabName(id));
        }

        foreach (var id in EnemyData.Instance.GetIDList())
        {
            // Enemies have no separate template column in use here: the id itself, such as
            // "Enemy1-2", is the template name.
            names.Add(id);
        }

        // Some rows rightly have no name, such as the weapon without a bullet. The set holds the
        // empty string at most once, so one Remove clears what all of them added; left in, it
        // would fail the name pattern.
        names.Remove("");
        return names;
    }

    /// <summary>Atlas sprite names the tables name.</summary>
    internal static SortedSet<string> SpriteNames()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var id in WeaponData.Instance.GetIDList())
        {
            names.Add(WeaponData.Instance.GetBigImgName(id));
            names.Add(WeaponData.Instance.GetSmallImgName(id));
        }

        foreach (var id in SkinData.Instance.GetIDList())
        {
            names.Add(SkinData.Instance.GetImgName(id));
        }

        foreach (var id in SkillData.Instance.GetIDList())
        {
            names.Add(SkillData.Instance.GetImgName(id));
        }

        foreach (var id in PetLvData.Instance.GetIDList())
        {
            names.Add(PetLvData.Instance.GetImgName(id));
        }

        foreach (var id in EggData.Instance.GetIDList())
        {
            names.Add(EggData.Instance.GetImgName(id));
        }

        foreach (var id in RewardData.Instance.GetIDList())
        {
            names.Add(RewardData.Instance.GetIconName(id));
        }

        foreach (var id in LevelTipsData.Instance.GetIDList())
        {
            // This table is asked by number while its id list holds text, so each id is parsed
            // first. A non-numeric id throws here and fails the caller.
            names.Add(LevelTipsData.Instance.GetLeftMap(Lv(id)));
            names.Add(LevelTipsData.Instance.GetRightMap(Lv(id)));
            names.Add(LevelTipsData.Instance.GetAwardIcon(Lv(id)));
        }

        foreach (var id in DialogData.Instance.GetIDList())
        {
            names.Add(DialogData.Instance.GetModelImage(Lv(id)));
        }

        // Blank cells are allowed in the sprite columns as far as this collector goes. Tests that
        // need a picture assert it on the column itself.
        names.Remove("");
        return names;
    }

    [Fact]
    public void Every_packaged_table_and_configuration_loads_without_a_complaint()
    {
        // Reading each Instance makes the table available and its row count is kept for the checks
        // below. A new table needs an entry here, or its loading is not covered by the log check.
        var rows = new Dictionary<string, int>
        {
            ["LevelData"] = LevelData.Instance.GetDataRow(),
            ["LevelTipsData"] = LevelTipsData.Instance.GetDataRow(),
            ["EnemyData"] = EnemyData.Instance.GetDataRow(),
            ["WeaponData"] = WeaponData.Instance.GetDataRow(),
            ["SkinData"] = SkinData.Instance.GetDataRow(),
            ["SkillData"] = SkillData.Instance.GetDataRow(),
            ["PetData"] = PetData.Instance.GetDataRow(),
            ["PetLvData"] = PetLvData.Instance.GetDataRow(),
            ["EggData"] = EggData.Instance.GetDataRow(),
            ["EggProbabilityData"] = EggProbabilityData.Instance.GetDataRow(),
            ["RewardData"] = RewardData.Instance.GetDataRow(),
            ["MissionData"] = MissionData.Instance.GetDataRow(),
            ["DialogData"] = DialogData.Instance.GetDataRow(),
            ["AdConfigData"] = AdConfigData.Instance.GetDataRow(),
        };
        ConfigManager.Instance.LoadAllConfig();
        // The value is thrown away; the property is read so that anything logged while getting the
        // settings is in the log before Complaints looks.
        _ = BuildSetting.Instance;

        Assert.Empty(Complaints());
        Assert.Equal(100, rows["LevelData"]);
        // One row more than there are levels, because the level strip also shows the block that
        // starts at 101.
        Assert.Equal(101, rows["LevelTipsData"]);
        // Comparing tuples reports the six counts together when one is off. The 50 pet level rows
        // are 5 pets times 10 levels, the same grid the pet test walks.
        Assert.Equal((10, 9, 6, 5, 50, 2), (rows["WeaponData"], rows["SkinData"], rows["SkillData"], rows["PetData"], rows["PetLvData"], rows["EggData"]));
        // The expected count follows the enum, so a new advertisement spot fails this test until
        // the table gains a row for it.
        Assert.Equal(Enum.GetValues<ADSpot>().Length, rows["AdConfigData"]);
        Assert.Equal(5, ConfigManager.Instance.signInRewardList.Count);
    }

    [Fact]
    public void Levels_name_valid_layouts_weapons_and_eggs()
    {
        var levels = LevelData.Instance;
        // With the ids proven to be 1 to 100 in order, the loop can use plain numbers and still
        // visit every row.
        AssertIds(levels.GetIDList(), 100);
        var fixedIds = new HashSet<string>();
        for (var lv = 1; lv <= 100; lv++)
        {
            // Every tenth level, 10 to 100, is a boss level.
            var boss = lv % 10 == 0;
            if (levels.GetIsRandom(lv))
            {
                var classes = levels.GetRandomMapType(lv);
                Assert.NotEmpty(classes);
                // A random boss level may draw from class B only, and other random levels from E,
                // H and N only. Level 20 with an E, or level 21 with a B, fails.
                Assert.All(classes, letter => Assert.Contains(letter, boss ? "B" : "EHN"));
            }
            else
            {
                // Add returns false for an id already in the set, so two levels sharing one fixed
                // layout fail at the second of them.
                Assert.True(fixedIds.Add(levels.GetMapDataId(lv)), "level " + lv + " reuses a fixed layout");
                // Fixed layouts have their own L prefix, so a fixed level can name neither the
                // fallback layout nor one from a random class.
                Assert.Matches("^L[0-9]{3}$", levels.GetMapDataId(lv));
            }

            Assert.Contains(levels.GetCreateEggId(lv), new[] { "0", "1", "2", "3" });
            var weapon = levels.GetCreateWeaponId(lv);
            // An empty weapon id means the level has no pickup and skips both checks.
            if (weapon.Length > 0)
            {
                Assert.Contains(weapon, WeaponData.Instance.GetIDList());
                Assert.True(lv >= 5, "weapon pickups start at level 5");
            }
        }

        // These two levels are pinned one by one because the loop would also accept a level 5
        // without a weapon and a level 4 with egg "0".
        Assert.Equal("2", levels.GetCreateWeaponId(5));
        Assert.Contains(levels.GetCreateEggId(4), new[] { "1", "2", "3" });
        Assert.All(LayoutIds(), id => Assert.Matches("^(100|[BEHNL][0-9]{3})$", id));
    }

    [Fact]
    public void Every_level_strip_block_and_the_one_after_the_last_has_a_map_picture()
    {
        // Visits 1, 11, 21 and so on up to 101. The last value lies past level 100 and is served
        // by the extra row of the tips table.
        for (var first = 1; first <= 101; first += 10)
        {
            Assert.NotEmpty(LevelTipsData.Instance.GetLeftMap(first));
        }
    }

    [Fact]
    public void The_enemy_roster_is_complete_and_sane()
    {
        var enemies = EnemyData.Instance;
        // The comparison below is ordered, so a new enemy must be added at the place where the
        // table lists it, not just at the end.
        var roster = new[]
        {
            "Enemy1", "Enemy1-2", "Enemy1-3", "Enemy2", "Enemy2-2", "Enemy3", "Enemy3-2", "Enemy4", "Enemy4-2",
            "Enemy5", "Enemy5-2", "Enemy5-3", "Enemy6", "Enemy6-2",
        };

        Assert.Equal(roster, enemies.GetIDList());
        foreach (var id in roster)
        {
            var enemy = enemies.GetDataCache(id);
            Assert.True(enemy.hp > 0 && enemy.moveSpeed > 0 && enemy.prefabScale > 0, id);
            // The drop chance is a fraction, with both ends allowed: 0.5 passes, while a
            // percentage such as 50 fails.
            Assert.InRange(enemy.dropGoldPercent, 0f, 1f);
            // The smallest scale may equal the normal scale but not exceed it, or the range
            // between them would be upside down.
            Assert.True(enemy.prefabScaleMin <= enemy.prefabScale, id);
        }
    }

    [Fact]
    public void Weapons_name_their_models_and_bullets_and_follow_the_unlock_ladder()
    {
        var weapons = WeaponData.Instance;
        AssertIds(weapons.GetIDList(), 10);
        foreach (var id in weapons.GetIDList())
        {
            Assert.NotEmpty(weapons.GetPrefabName(id));
            Assert.NotEmpty(weapons.GetName(id));

            // The flamethrower burns what is in its cone and launches no bullet.
            Assert.Equal(id != "5", weapons.GetBulletName(id).Length > 0);
            Assert.True(weapons.GetRange(id) > 0 && weapons.GetFireCD(id) > 0 && weapons.GetAttack(id) > 0, id);
            var k = int.Parse(id, CultureInfo.InvariantCulture);
            // Weapon 1 shows from level 0, and each later one comes ten levels after the one
            // before: weapon 2 at 4, weapon 3 at 14, weapon 10 at 84. Changing one row's level
            // means changing this formula too.
            Assert.Equal(k == 1 ? 0 : 4 + (10 * (k - 2)), weapons.GetMinLvShow(id));
        }
    }

    [Fact]
    public void Skins_skills_and_pets_have_their_models_and_every_unbuyable_one_has_a_source()
    {
        // A negative price marks an item that cannot be bought. The test collects the other ways
        // to get items, egg prizes and sign-in days, and then looks up each such item in them.
        var pools = AllPrizeNumbers();
        var signInSkills = new HashSet<int>();
        var signInPets = new HashSet<int>();
        ConfigManager.Instance.LoadAllConfig();
        foreach (var day in ConfigManager.Instance.signInRewardList)
        {
            // Only skill and pet days matter here. Coin days are passed over, since they give no
            // item that could stand in for a purchase.
            if (day.rewardType == "Skill")
            {
                signInSkills.Add(day.id);
            }
            else if (day.rewardType == "Pet")
            {
                signInPets.Add(day.id);
            }
        }

        var skins = SkinData.Instance;
        AssertIds(skins.GetIDList(), 9);
        // Skin 1 costs nothing, which fits the player record, where it is owned from the first
        // start.
        Assert.Equal(0, skins.GetCostCount("1"));
        foreach (var id in skins.GetIDList())
        {
            Assert.NotEmpty(skins.GetPrefabName(id));
            Assert.NotEmpty(skins.GetImgName(id));
            Assert.Contains(skins.GetSkinType(id), Rarities);
            Assert.InRange(skins.GetSkinBuffCount(id), 0, 100);
            if (skins.GetCostCount(id) < 0)
            {
                // Skins take the prize numbers from 11 up: skin 3 that cannot be bought needs an
                // egg prize numbered 13.
                Assert.Contains(10 + Lv(id), pools);
            }
        }

        var skills = SkillData.Instance;
        AssertIds(skills.GetIDList(), 6);
        foreach (var id in skills.GetIDList())
        {
            Assert.NotEmpty(skills.GetSkillCircleName(id));
            Assert.NotEmpty(skills.GetImgName(id));
            Assert.NotEmpty(skills.GetVideoName(id));
            Assert.True(skills.GetSkillMaxRange(id) > 0 && skills.GetEnlargePerSec(id) > 0, id);
            if (skills.GetCostCount(id) < 0)
            {
                // Skills that cannot be bought are looked up in the sign-in calendar only, so
                // putting one in an egg does not satisfy this check.
                Assert.Contains(Lv(id), signInSkills);
            }
        }

        var pets = PetData.Instance;
        AssertIds(pets.GetIDList(), 5);
        foreach (var id in pets.GetIDList())
        {
            Assert.Contains(pets.GetPetType(id), Rarities);
            // For pets the price also tells the source: -2 means eggs, where pet 4 is prize 34,
            // and -1 means the sign-in calendar. Anything else must be a real price, so 0 or -3
            // fails in the default branch.
            switch (pets.GetCostCount(id))
            {
                case -2:
                    Assert.Contains(30 + Lv(id), pools);
                    break;
                case -1:
                    Assert.Contains(Lv(id), signInPets);
                    break;
                default:
                    Assert.True(pets.GetCostCount(id) > 0, id);
                    break;
            }

            for (var lv = 1; lv <= 10; lv++)
            {
                // The level row is ten times the pet id plus the level. Pet 1 has rows 11 to 20
                // and pet 5 has 51 to 60, so the ranges meet without overlapping; an eleventh
                // level would run into the next pet's rows.
                var row = (Lv(id) * 10 + lv).ToString(CultureInfo.InvariantCulture);
                Assert.NotEmpty(PetLvData.Instance.GetPrefabName(row));
                Assert.NotEmpty(PetLvData.Instance.GetImgName(row));
                Assert.True(PetLvData.Instance.GetAttack(row) > 0 && PetLvData.Instance.GetATKSpeed(row) > 0, row);
            }
        }
    }

    [Fact]
    public void Every_egg_type_has_prizes_before_and_after_pet_4_is_owned()
    {
        var pool = EggProbabilityData.Instance;
        // The expected count is the table's own, so this proves only that the ids run from 1
        // without a gap. Prizes can be added without changing the test.
        AssertIds(pool.GetIDList(), pool.GetDataRow());
        foreach (var id in pool.GetIDList())
        {
            Assert.True(pool.GetProbability(id) > 0, id);
            // The prize's reward type is used as a row id in the reward table, so a prize pointing
            // at a missing reward has no name to show.
            Assert.NotEmpty(RewardData.Instance.GetRewardName(pool.GetRewardType(id)));
        }

        AssertIds(EggData.Instance.GetIDList(), 2);
        foreach (var egg in EggData.Instance.GetIDList())
        {
            // The prize list is asked for by the egg's type, such as "Normal", and not by its id.
            Assert.NotEmpty(pool.GetEggProbabilityList(EggData.Instance.GetEggType(egg)));
            Assert.True(EggData.Instance.GetRemainLvNum(egg) > 0, egg);
        }

        // The tutorial's first egg (the normal one) must hatch into a pet.
        Assert.All(pool.GetEggProbabilityList("Normal"), prize => Assert.Equal("Pet", RewardData.Instance.GetRewardRealType(prize.rewardType)));

        // The first pass has to come before this call, while the player owns no pet. Owning pet 4
        // may change the lists, and no egg type may be left without prizes then.
        PlayerData.Instance.SetPetUnlockState("4");
        foreach (var egg in EggData.Instance.GetIDList())
        {
            Assert.NotEmpty(pool.GetEggProbabilityList(EggData.Instance.GetEggType(egg)));
        }
    }

    [Fact]
    public void Every_reward_type_has_a_reward_row()
    {
        var rewards = RewardData.Instance;
        var numbers = new List<string>();
        foreach (var type in Enum.GetValues<RewardType>())
        {
            // The number behind each enum member is its row id, so renumbering the enum moves
            // rewards to other rows.
            var id = ((int)type).ToString(CultureInfo.InvariantCulture);
            numbers.Add(id);
            Assert.NotEmpty(rewards.GetRewardName(id));
            Assert.NotEmpty(rewards.GetIconName(id));
            Assert.Contains(rewards.GetRewardQuality(id), new[] { "Normal", "Rare" });
        }

        // Enum.GetValues returns members in ascending order and the comparison is ordered. The
        // table must therefore list its rows by rising number, with none missing and none extra.
        Assert.Equal(numbers, rewards.GetIDList());
    }

    [Fact]
    public void The_daily_draw_finds_two_grade_a_and_one_grade_b_task_at_every_level()
    {
        var missions = MissionData.Instance;
        AssertIds(missions.GetIDList(), missions.GetDataRow());
        // A task counts once its level limit is reached, so the totals can only grow with the
        // level and level 1 is the tightest case. Raising the limit of a grade A task there may
        // leave fewer than the two that are needed.
        for (var lv = 1; lv <= 100; lv++)
        {
            int a = 0, b = 0;
            for (var id = 1; id <= missions.GetDataRow(); id++)
            {
                if (missions.GetLevelLimit(id) <= lv)
                {
                    a += missions.GetTaskLevel(id) == DailyTaskLevel.A ? 1 : 0;
                    b += missions.GetTaskLevel(id) == DailyTaskLevel.B ? 1 : 0;
                }
            }

            Assert.True(a >= 2 && b >= 1, "level " + lv);
        }

        // Counts tasks that open after level 1. At least one must exist, or the level limit would
        // play no part in the draw.
        var laterTasks = 0;
        for (var id = 1; id <= missions.GetDataRow(); id++)
        {
            // The text needs the placeholder so that a number can be formatted into it.
            Assert.Contains("{0}", missions.GetDesc(id), StringComparison.Ordinal);
            Assert.True(missions.GetTargetCount(id) > 0);
            Assert.Equal(RewardType.Jewel, missions.GetRewardType(id));
            Assert.InRange(missions.GetRewardCount(id), 50, 200);
            laterTasks += missions.GetLevelLimit(id) > 1 ? 1 : 0;
        }

        Assert.True(laterTasks > 0);
    }

    [Fact]
    public void The_dialogs_the_game_asks_for_exist()
    {
        var dialogs = DialogData.Instance;
        AssertIds(dialogs.GetIDList(), dialogs.GetDataRow());
        Assert.True(dialogs.HasDialog(1, DialogType.Loading));
        Assert.True(dialogs.HasDialog(1, DialogType.StartLv));
        Assert.True(dialogs.HasDialog(3, DialogType.HomePanel));
        Assert.True(dialogs.HasDialog(8, DialogType.HomePanel));
        Assert.True(dialogs.HasDialog(8, DialogType.RewardEnd));
        // Each boss level needs a dialog at its start and another when the boss is killed.
        for (var lv = 10; lv <= 100; lv += 10)
        {
            Assert.True(dialogs.HasDialog(lv, DialogType.StartLv) && dialogs.HasDialog(lv, DialogType.KillBoss), "boss level " + lv);
        }

        for (var id = 1; id <= dialogs.GetDataRow(); id++)
        {
            // NumberStyles.None takes digits only, so an empty cell, "-1" or " 8" with its leading
            // space fails.
            Assert.True(int.TryParse(dialogs.GetDialogLv(id), NumberStyles.None, CultureInfo.InvariantCulture, out _), "dialog " + id);
            Assert.NotEmpty(dialogs.GetDialogText(id));
            Assert.NotEmpty(dialogs.GetDialogContent(id));
        }
    }

    [Fact]
    public void Every_advertisement_spot_has_a_kind_on_every_channel_and_videos_are_rewarded_videos()
    {
        var ads = AdConfigData.Instance;
        foreach (var spot in Enum.GetValues<ADSpot>())
        {
            foreach (var channel in Enum.GetValues<AdChannelsType>())
            {
                // Every pair of spot and channel is looked up, even where the kind is not
                // compared. For those pairs the log check at the end is what would show a
                // complaint.
                var kind = ads.GetADType(spot, channel);
                // The rule goes by the enum name. A spot that pays for a watched video but is not
                // called Video... must be named here as SignIn is, or its kind goes unchecked.
                if (spot.ToString().StartsWith("Video", StringComparison.Ordinal) || spot == ADSpot.SignIn)
                {
                    Assert.Equal(ADType.RewardVideoAD, kind);
                }
            }
        }

        Assert.Empty(Complaints());
    }

    [Fact]
    public void The_sign_in_calendar_has_five_days_of_known_rewards()
    {
        ConfigManager.Instance.LoadAllConfig();
        var days = ConfigManager.Instance.signInRewardList;

        // The list must already be in day order, 1 to 5; a swapped or repeated day fails.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, days.ConvertAll(static day => day.dayIndex));
        foreach (var day in days)
        {
            Assert.True(day.rewardCount > 0 && day.adRewardCount > 0, "day " + day.dayIndex);
            switch (day.rewardType)
            {
                case "Coin":
                    Assert.InRange(day.id, 1, 3);
                    break;
                case "Skill":
                    // The skill table has six rows, yet the calendar may give only skills 1 to 5.
                    // The range check is therefore stricter than the lookup after it.
                    Assert.InRange(day.id, 1, 5);
                    Assert.Contains(day.id.ToString(CultureInfo.InvariantCulture), SkillData.Instance.GetIDList());
                    break;
                case "Pet":
                    Assert.InRange(day.id, 1, 5);
                    Assert.Contains(day.id.ToString(CultureInfo.InvariantCulture), PetData.Instance.GetIDList());
                    break;
                // A new kind of reward fails until it gets a case with its own id rule.
                default:
                    Assert.Fail("day " + day.dayIndex + " pays an unknown kind " + day.rewardType);
                    break;
            }
        }
    }

    [Fact]
    public void The_build_settings_count_at_least_one_layout_per_class()
    {
        var setting = BuildSetting.Instance;

        // With a count of 0, LayoutIds would list no layout at all for that class, although random
        // levels may still name it.
        Assert.True(setting.MaxB >= 1 && setting.MaxE >= 1 && setting.MaxH >= 1 && setting.MaxN >= 1);
        Assert.True(setting.GameScoreMult <= setting.MaxGameScoreMult);
        Assert.Empty(Complaints());
    }

    [Fact]
    public void The_asset_names_the_tables_use_are_well_formed()
    {
        // Template names may hold capitals and underscores, sprite names only lower-case letters,
        // digits and hyphens.
        Assert.All(TemplateNames(), name => Assert.Matches("^[A-Za-z0-9_-]+$", name));
        Assert.All(SpriteNames(), name => Assert.Matches("^[a-z0-9-]+$", name));
        // Assert.All passes on an empty set, so these two known names also prove that the
        // collectors found something.
        Assert.Contains("Hero_1", TemplateNames());
        Assert.Contains("icon-zs", SpriteNames());
    }

    /// <summary>
    /// Turns any numeric table id into a number, not just level ids. Text that is no number throws
    /// and fails the test.
    /// </summary>
    private static int Lv(string id) => int.Parse(id, CultureInfo.InvariantCulture);

    /// <summary>
    /// The ordered comparison with "1" to the given count catches gaps, duplicates, extra rows and
    /// wrong order in one go. With count 3, the ids 1, 3, 2 fail.
    /// </summary>
    private static void AssertIds(List<string> ids, int count)
    {
        var expected = new List<string>();
        for (var i = 1; i <= count; i++)
        {
            expected.Add(i.ToString(CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, ids);
    }

    /// <summary>
    /// Prize numbers over the whole table, whatever egg they belong to and however small their
    /// chance.
    /// </summary>
    private static HashSet<int> AllPrizeNumbers()
    {
        var numbers = new HashSet<int>();
        var pool = EggProbabilityData.Instance;
        foreach (var id in pool.GetIDList())
        {
            numbers.Add(int.Parse(pool.GetRewardType(id), CultureInfo.InvariantCulture));
        }

        return numbers;
    }

    /// <summary>
    /// Collects the text of warnings and anything more severe, so that a failing Assert.Empty
    /// prints the messages themselves.
    /// </summary>
    private List<string> Complaints()
    {
        var lines = new List<string>();
        foreach (var (level, text) in world.Context.Logger.Recent)
        {
            if (level >= LogLevel.Warning)
            {
                lines.Add(text);
            }
        }

        return lines;
    }
}
