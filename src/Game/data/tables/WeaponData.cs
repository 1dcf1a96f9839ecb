namespace Hatchling.Game;

/// <summary>The weapon table (file "WeaponData", row id = weapon id; "1" is the hero's standard weapon).</summary>
public sealed class WeaponData : ICSVData<WeaponData>
{
    private static readonly CsvColumn[] Columns =
    {
        CsvColumn.Float("Range"),
        CsvColumn.Int("Attack"),
        CsvColumn.Float("FireCD"),
        CsvColumn.Int("BulletNum"),
        CsvColumn.Float("BulletSpeed"),
        CsvColumn.Float("BulletRecycleTime"),
        CsvColumn.Int("ShootAnimMode"),
        CsvColumn.Float("ShootShake"),
        CsvColumn.Int("MinLvShow"),
        CsvColumn.Float("DamageBUFF"),
    };

    public WeaponData() => InitData("WeaponData", Columns);

    public string GetName(string id) => GetProperty("Name", id);

    /// <summary>Template spawned from the weapon pool.</summary>
    public string GetPrefabName(string id) => GetProperty("PrefabName", id);

    public string GetBigImgName(string id) => GetProperty("BigImgName", id);

    public string GetSmallImgName(string id) => GetProperty("SmallImgName", id);

    public float GetRange(string id) => GetPropertyToFloat("Range", id);

    public int GetAttack(string id) => GetPropertyToInt("Attack", id);

    public float GetFireCD(string id) => GetPropertyToFloat("FireCD", id);

    public int GetBulletNum(string id) => GetPropertyToInt("BulletNum", id);

    public float GetBulletSpeed(string id) => GetPropertyToFloat("BulletSpeed", id);

    public float GetBulletRecycleTime(string id) => GetPropertyToFloat("BulletRecycleTime", id);

    /// <summary>Bullet template; empty for a weapon kind that launches no bullet.</summary>
    public string GetBulletName(string id) => GetProperty("BulletName", id);

    public int GetShootAnimMode(string id) => GetPropertyToInt("ShootAnimMode", id);

    public float GetShootShake(string id) => GetPropertyToFloat("ShootShake", id);

    /// <summary>0: never a random pickup; otherwise offered from level MinLvShow + 1 on.</summary>
    public int GetMinLvShow(string id) => GetPropertyToInt("MinLvShow", id);

    /// <summary>Factor on this weapon's hits against enemies that take extra weapon damage.</summary>
    public float GetDamageBUFF(string id) => GetPropertyToFloat("DamageBUFF", id);
}
