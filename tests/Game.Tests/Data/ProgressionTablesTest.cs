/*
 * Checks the lookups that turn CSV tables into pet levels, egg prizes, rewards, enemy numbers,
 * skin bonuses and weapon values. Some tests read the tables named in the TestGame options, others
 * first replace one with WriteResource so that the expected numbers stand beside the rows. Reward
 * numbers join a kind and an item: 18 is skin 8, 32 is pet 2, 53 is skill 3, and 1 is jewels.
 * ReceiveRewards applies such a number to PlayerData, where the tests then read the outcome.
 */
namespace Hatchling.Game.Tests.Data;

public sealed class ProgressionTablesTest : IDisposable
{
    private readonly TestGame world = new TestGame(new() { Tables = ["Data/CSV/EggProbabilityData.csv", "Data/CSV/EnemyData.csv", "Data/CSV/PetData.csv", "Data/CSV/PetLvData.csv", "Data/CSV/RewardData.csv", "Data/CSV/SkillData.csv", "Data/CSV/SkinData.csv", "Data/CSV/WeaponData.csv"] });

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The row id is the pet id times ten plus the level: pet 2 at level 9 gives 29 and at level 10
    /// gives 30. Level 14 is held at the level 10 row; unclamped it would give 34, which by the
    /// same rule belongs to pet 3.
    /// </summary>
    [Theory]
    [InlineData(1, "21")]
    [InlineData(9, "29")]
    [InlineData(10, "30")]
    [InlineData(14, "30")]
    public void A_pets_level_row_is_the_pet_id_and_level_up_to_the_level_ten_row(int lv, string row)
    {
        PlayerData.Instance.SetPetLv("2", lv);

        Assert.Equal(row, PetData.Instance.GetLvId("2"));
        // PetData takes its values from the PetLvData row it has worked out, so both routes must
        // agree.
        Assert.Equal(PetLvData.Instance.GetPrefabName(row), PetData.Instance.GetPrefabName("2"));
        Assert.Equal(PetLvData.Instance.GetAttack(row), PetData.Instance.GetAttack("2"));
    }

    [Fact]
    public void A_pet_4_prize_is_offered_only_once_pet_4_is_owned()
    {
        // Written before Instance is touched, so the rows are there whenever the table is read.
        // Rows 1, 3 and 4 are Legendary; row 3 holds reward 34, which is pet 4.
        world.WriteResource(
            "Data/CSV/EggProbabilityData",
            "Id,EggType,Desc,RewardType,Count,Probability\n1,Legendary,a,33,1,5\n2,Normal,b,31,1,5\n3,Legendary,c,34,1,5\n4,Legendary,d,1,300,2.5\n");
        var pool = EggProbabilityData.Instance;

        // Row 3 is held back while pet 4 is locked. Row 1, reward 33, is offered although pet 3 is
        // not owned either, so the condition applies to pet 4 and not to pets in general.
        Assert.Equal(new[] { 1, 4 }, pool.GetEggProbabilityList("Legendary").ConvertAll(static p => p.id));

        PlayerData.Instance.SetPetUnlockState("4");
        // The list is asked for again because ownership is checked on each call; the same pool now
        // includes row 3 in table order.
        var prizes = pool.GetEggProbabilityList("Legendary");

        Assert.Equal(new[] { 1, 3, 4 }, prizes.ConvertAll(static p => p.id));
        Assert.Equal(new EggProbabilityStru { id = 4, eggType = "Legendary", desc = "d", rewardType = "1", rewardCount = 300, probability = 2.5f }, prizes[2]);
        // An egg type without rows gives an empty list, not null.
        Assert.Empty(pool.GetEggProbabilityList("None"));
    }

    [Fact]
    public void Receiving_jewels_adds_them_and_saves()
    {
        var player = PlayerData.Instance;
        player.CurJewelCount = 20;

        // The amount is added to the balance, 20 + 50 = 70, and saved without a separate SaveData
        // call.
        RewardData.Instance.ReceiveRewards("1", 50);

        Assert.Equal(70, player.CurJewelCount);
        Assert.Contains("\"curJewelCount\":70", world.ReadSave("PlayerData"), StringComparison.Ordinal);
    }

    [Fact]
    public void Receiving_a_pet_unlocks_it_once_and_then_raises_its_level()
    {
        var player = PlayerData.Instance;
        var showEgg = 0;
        // Counts requests to show the egg. The first grant of a pet raises one, and the two
        // repeats below must not.
        RewardData.Instance.ShowEggRequested += () => showEgg++;

        RewardData.Instance.ReceiveRewards("32", 1);
        Assert.True(player.GetPetUnlockState("2"));
        Assert.Equal(1, player.GetPetLv("2"));
        Assert.Equal(1, showEgg);

        // Repeats of an owned pet become levels: 1 after the unlock, then 2 and 3. The count
        // argument is 1 each time.
        RewardData.Instance.ReceiveRewards("32", 1);
        RewardData.Instance.ReceiveRewards("32", 1);
        Assert.Equal(3, player.GetPetLv("2"));
        Assert.Equal(1, showEgg);
        Assert.Contains("{\"isUnlock\":true,\"petLv\":3}", world.ReadSave("PlayerData"), StringComparison.Ordinal);
    }

    [Fact]
    public void Receiving_a_skin_or_skill_unlocks_it_and_wears_the_highlighted_one()
    {
        var player = PlayerData.Instance;
        // Highlights the very items granted below, skin 8 and skill 3, because the reward puts on
        // what is selected.
        player.SelectSkinId = "8";
        player.SelectSkillId = "3";

        RewardData.Instance.ReceiveRewards("18", 1);
        RewardData.Instance.ReceiveRewards("53", 1);

        Assert.True(player.GetSkinUnlockState("8"));
        Assert.Equal("8", player.CurSkinId);
        Assert.True(player.GetSkillUnlockState("3"));
        Assert.Equal("3", player.CurSkillId);
    }

    /// <summary>
    /// Ids are numeric strings looked up among the RewardType names. "36" is a number without a
    /// name and "x" is no number; both give an empty kind.
    /// </summary>
    [Theory]
    [InlineData("53", "Skill")]
    [InlineData("1", "Jewel")]
    [InlineData("19", "Skin")]
    [InlineData("35", "Pet")]
    [InlineData("36", "")]
    [InlineData("x", "")]
    public void The_kind_of_a_reward_is_its_name_before_the_underscore(string id, string kind)
    {
        Assert.Equal(kind, RewardData.Instance.GetRewardRealType(id));
        // Ties the log to the result in both directions: an unknown id must log the error, and a
        // known one must not.
        Assert.Equal(kind.Length == 0, world.LoggedError("is not a RewardType number"));
    }

    [Fact]
    public void An_unknown_reward_number_pays_nothing()
    {
        RewardData.Instance.ReceiveRewards("2", 500);

        Assert.Equal(0, PlayerData.Instance.CurJewelCount);
        Assert.True(world.LoggedError("RewardData: \"2\" is not a RewardType number"));
    }

    [Fact]
    public void An_enemy_kinds_numbers_are_read_once_and_cached()
    {
        // The RunSpeed cell is left empty on purpose: it must be read as 0 instead of failing the
        // row.
        world.WriteResource(
            "Data/CSV/EnemyData",
            "Id,Hp,MoveSpeed,RunSpeed,RotateSpeed,DropGoldPercent,DropGold,SkillEnergy,PrefabScale,PrefabScaleMIN,RampColor,WeaponDamageBuff\n" +
            "Enemy6,2500,1.5,,3,1,20,3,3,2.4,-1,True\n");
        var enemies = EnemyData.Instance;

        var boss = enemies.GetDataCache("Enemy6");

        Assert.Equal(
            new EnemyData.EnemyDataCache
            {
                hp = 2500,
                moveSpeed = 1.5f,
                runSpeed = 0f,
                rotateSpeed = 3f,
                dropGoldPercent = 1f,
                dropGoldNum = 20,
                skillEnergy = 3f,
                prefabScale = 3f,
                prefabScaleMin = 2.4f,
                RampColor = -1f,
                isGetWeaponExtraDamage = true,
            },
            boss);
        // The single-value getters must agree with the cached record, and asking for the
        // percentage leaves an entry in percentCacheDict.
        Assert.Equal(1f, enemies.GetDropGoldPercent("Enemy6"));
        Assert.Equal(20, enemies.GetDropGoldNum("Enemy6"));
        Assert.True(enemies.percentCacheDict.ContainsKey("Enemy6"));
    }

    [Fact]
    public void A_skins_bonus_is_read_as_percent()
    {
        // The factor is 1 + percent / 100, so 0 gives 1, 10 gives 1.1 and 150 gives 2.5. The last
        // two are compared to five decimals because of float rounding.
        world.WriteResource("Data/CSV/SkinData", "Id,SkinName,SkinBuffCount\n1,a,0\n2,b,10\n3,c,150\n");

        Assert.Equal(1f, SkinData.Instance.GetSkinBuffFactor("1"));
        Assert.Equal(1.1f, SkinData.Instance.GetSkinBuffFactor("2"), 5);
        Assert.Equal(2.5f, SkinData.Instance.GetSkinBuffFactor("3"), 5);
    }

    [Fact]
    public void Weapon_accessors_read_their_columns()
    {
        // The numeric cells all differ from one another, and so do the text cells, so an accessor
        // that reads a neighbouring column is caught.
        world.WriteResource(
            "Data/CSV/WeaponData",
            "Id,Name,PrefabName,BigImgName,SmallImgName,Range,Attack,FireCD,BulletNum,BulletSpeed,BulletRecycleTime,BulletName,ShootAnimMode,ShootShake,MinLvShow,DamageBUFF\n" +
            "7,火箭筒,W7,big7,small7,9.5,60,1.25,20,16,0.8,B7,1,0.75,54,2\n");
        var weapons = WeaponData.Instance;

        Assert.Equal(
            ("火箭筒", "W7", "big7", "small7", "B7"),
            (weapons.GetName("7"), weapons.GetPrefabName("7"), weapons.GetBigImgName("7"), weapons.GetSmallImgName("7"), weapons.GetBulletName("7")));
        Assert.Equal(
            (9.5f, 60, 1.25f, 20, 16f, 0.8f, 1, 0.75f, 54, 2f),
            (weapons.GetRange("7"), weapons.GetAttack("7"), weapons.GetFireCD("7"), weapons.GetBulletNum("7"), weapons.GetBulletSpeed("7"),
             weapons.GetBulletRecycleTime("7"), weapons.GetShootAnimMode("7"), weapons.GetShootShake("7"), weapons.GetMinLvShow("7"), weapons.GetDamageBUFF("7")));
        // A weapon id missing from the table yields 0 instead of an exception.
        Assert.Equal(0, weapons.GetAttack("11"));
    }
}
