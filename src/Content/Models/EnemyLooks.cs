/*
 * Lists the enemy looks as plain data, from which EnemyModels registers one template per entry and
 * takes its template names. The family picks an entry's frame and enemy kind, while the whole look
 * goes to the builders of its body parts.
 */
namespace Hatchling.Content;

/// <summary>Every enemy template, by the enemy table's id (which is also the template name).</summary>
public static class EnemyLooks
{
    /// <summary>
    /// Each name must be unique, because it is both the template's key and the prefix of its mesh
    /// cache keys, as in "Enemy3-2/Body". That entry is a ShieldBearer, so its template gets a
    /// shield node and a ShieldEnemy, on the default frame that the imps use too. The four colours
    /// run body, belly, accent, eye.
    /// </summary>
    public static readonly IReadOnlyList<EnemyLook> All =
    [
        new("Enemy1", EnemyFamily.Imp, 1, Palette.Purple, Palette.Lilac, Palette.Yellow, Palette.White),
        new("Enemy1-2", EnemyFamily.Imp, 2, Palette.Rgb(0xE2533C), Palette.Rgb(0xFFB08A), Palette.OffWhite, Palette.White),
        new("Enemy1-3", EnemyFamily.Imp, 3, Palette.Rgb(0x7A2E6E), Palette.Rgb(0xC87AB8), Palette.Gold, Palette.Yellow),
        new("Enemy2", EnemyFamily.Charger, 1, Palette.Rgb(0xE0873A), Palette.Sand, Palette.OffWhite, Palette.White),
        new("Enemy2-2", EnemyFamily.Charger, 2, Palette.Rgb(0x8C4A2A), Palette.Rgb(0xD9A070), Palette.Steel, Palette.Red),
        new("Enemy3", EnemyFamily.ShieldBearer, 1, Palette.Rgb(0x7BAE5A), Palette.Rgb(0xC2E09A), Palette.Brown, Palette.White),
        new("Enemy3-2", EnemyFamily.ShieldBearer, 2, Palette.Rgb(0x4E7F3E), Palette.Rgb(0x9CC47A), Palette.Steel, Palette.Yellow),
        new("Enemy4", EnemyFamily.Runner, 1, Palette.Rgb(0x28C2B5), Palette.Rgb(0xB8F2E8), Palette.Yellow, Palette.White),
        new("Enemy4-2", EnemyFamily.Runner, 2, Palette.Rgb(0x2F7FD8), Palette.Rgb(0xA8D4FF), Palette.Yellow, Palette.Red),
        new("Enemy5", EnemyFamily.Slime, 1, Palette.Lime, Palette.Rgb(0xDDF7A8), Palette.DarkGreen, Palette.White),
        new("Enemy5-2", EnemyFamily.Slime, 2, Palette.Green, Palette.Rgb(0xA8EDB0), Palette.DarkGreen, Palette.White),
        new("Enemy5-3", EnemyFamily.Slime, 3, Palette.DarkGreen, Palette.Rgb(0x8FD99A), Palette.Yellow, Palette.Yellow),
        new("Enemy6", EnemyFamily.Boss, 1, Palette.DarkRed, Palette.Orange, Palette.Ink, Palette.Yellow),
        new("Enemy6-2", EnemyFamily.Boss, 2, Palette.Rgb(0x3B2A55), Palette.Purple, Palette.Gold, Palette.Lava),
    ];
}
