namespace Hatchling.Game;

/// <summary>
/// The enemy table (file "EnemyData", row id = enemy kind id, which is also the template name the
/// level layouts use). Each kind's numbers are read once, on its first request, and cached.
/// </summary>
public sealed class EnemyData : ICSVData<EnemyData>
{
    private static readonly CsvColumn[] Columns =
    {
        CsvColumn.Int("Hp"),
        CsvColumn.Float("MoveSpeed"),
        CsvColumn.Float("RunSpeed"),
        CsvColumn.Float("RotateSpeed"),
        CsvColumn.Float("DropGoldPercent"),
        CsvColumn.Int("DropGold"),
        CsvColumn.Float("SkillEnergy"),
        CsvColumn.Float("PrefabScale"),
        CsvColumn.Float("PrefabScaleMIN"),
        CsvColumn.Float("RampColor"),
        CsvColumn.Bool("WeaponDamageBuff", required: true),
    };

    public readonly Dictionary<string, EnemyDataCache> percentCacheDict = new(StringComparer.Ordinal);

    public EnemyData() => InitData("EnemyData", Columns);

    public EnemyDataCache GetDataCache(string id)
    {
        if (!percentCacheDict.TryGetValue(id, out var cache))
        {
            cache = new EnemyDataCache
            {
                hp = GetPropertyToInt("Hp", id),
                moveSpeed = GetPropertyToFloat("MoveSpeed", id),
                runSpeed = GetPropertyToFloat("RunSpeed", id),
                rotateSpeed = GetPropertyToFloat("RotateSpeed", id),
                dropGoldPercent = GetPropertyToFloat("DropGoldPercent", id),
                dropGoldNum = GetPropertyToInt("DropGold", id),
                skillEnergy = GetPropertyToFloat("SkillEnergy", id),
                prefabScale = GetPropertyToFloat("PrefabScale", id),
                prefabScaleMin = GetPropertyToFloat("PrefabScaleMIN", id),
                RampColor = GetPropertyToFloat("RampColor", id),
                isGetWeaponExtraDamage = GetPropertyToBool("WeaponDamageBuff", id),
            };
            percentCacheDict.Add(id, cache);
        }

        return cache;
    }

    public int GetDropGoldNum(string id) => GetDataCache(id).dropGoldNum;

    /// <summary>Probability (0 to 1) that a killed enemy of this kind drops its jewels.</summary>
    public float GetDropGoldPercent(string id) => GetDataCache(id).dropGoldPercent;

    /// <summary>The numbers of one enemy kind.</summary>
    public struct EnemyDataCache
    {
        public int hp;
        public float moveSpeed;
        public float runSpeed;
        public float rotateSpeed;
        public float dropGoldPercent;
        public int dropGoldNum;
        public float skillEnergy;
        public float prefabScale;
        public float prefabScaleMin;
        public float RampColor;
        public bool isGetWeaponExtraDamage;
    }
}
