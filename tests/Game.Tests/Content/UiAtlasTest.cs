/*
 * Checks the painted atlas from two sides: by name, through the atlas manager that the game asks,
 * and by pixel, on the loaded atlas itself. The constructor registers the atlas in a fresh
 * context, and Manager() then initialises the singleton, which loads what was registered; the
 * order matters, since an Init without the atlas makes every lookup miss. Names come from the data
 * tables and from the UiSprites constants, and failures are reported by table row or sprite name.
 */
using System.Reflection;
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Content;

/// <summary>
/// The painted interface atlas: every sprite a table names and every <see cref="UiSprites"/> name resolves
/// through the atlas manager; sprites are painted, do not overlap and keep their nine-slice borders inside.
/// </summary>
public sealed class UiAtlasTest : IDisposable
{
    private readonly TestGame world = new TestGame();

    public UiAtlasTest() => UiAtlas.Register(world.Context);

    public void Dispose() => world.Dispose();

    /// <summary>(table, column) -> every non-empty value of that column.</summary>
    private static IEnumerable<(string Where, string Name)> TableSpriteNames()
    {
        // Reads one column over all rows of a table and labels each value with table, column and
        // row id, so a missing sprite can be traced to its cell.
        IEnumerable<(string, string)> Column<T>(ICSVData<T> table, string column)
            where T : ICSVData<T>, new() =>
            table.GetIDList().Select(id => ($"{typeof(T).Name}.{column} row {id}", table.GetProperty(column, id)));

        return Column(DialogData.Instance, "ModelImage")
            .Concat(Column(EggData.Instance, "ImgName"))
            .Concat(Column(LevelTipsData.Instance, "LeftMap"))
            .Concat(Column(LevelTipsData.Instance, "RightMap"))
            .Concat(Column(LevelTipsData.Instance, "AwardIcon"))
            .Concat(Column(PetLvData.Instance, "ImgName"))
            .Concat(Column(RewardData.Instance, "IconName"))
            .Concat(Column(SkillData.Instance, "ImgName"))
            .Concat(Column(SkinData.Instance, "ImgName"))
            .Concat(Column(WeaponData.Instance, "BigImgName"))
            .Concat(Column(WeaponData.Instance, "SmallImgName"))
            .Where(entry => entry.Item2.Length > 0);
    }

    /// <summary>
    /// Init has to run in each test that looks sprites up, after the constructor has registered the
    /// atlas.
    /// </summary>
    private AtlasManager Manager()
    {
        AtlasManager.Instance.Init();
        return AtlasManager.Instance;
    }

    [Fact]
    public void Every_sprite_a_table_names_resolves_in_the_atlas()
    {
        var manager = Manager();
        var names = TableSpriteNames().ToList();

        // Guards the next check: with few or no names read, the list of missing sprites would be
        // empty and prove nothing.
        Assert.True(names.Count > 100, "the tables name " + names.Count + " sprites");
        var missing = names.Where(entry => manager.GetSprite(AtlasType.UIAtlas, entry.Name) == null).Select(entry => entry.Where + ": " + entry.Name).ToList();
        Assert.Empty(missing);
        Assert.NotNull(manager.GetSprite(AtlasType.UIAtlas, PetData.Instance.GetImgName("3")));
    }

    [Fact]
    public void Every_interface_sprite_name_is_listed_once_and_resolves()
    {
        // IsLiteral keeps constants only, leaving out other static fields; the cast to string
        // needs every public constant of UiSprites to be a string.
        var constants = typeof(UiSprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();
        var manager = Manager();

        // Both sides are sorted, so declaration order is free, but duplicates still count: a
        // constant left out of All, or an entry without a constant, fails here. Two constants with
        // one value, both listed, pass here and fail the next line.
        Assert.Equal(constants.Order(StringComparer.Ordinal), UiSprites.All.Order(StringComparer.Ordinal));
        Assert.Equal(UiSprites.All.Count, UiSprites.All.Distinct(StringComparer.Ordinal).Count());
        Assert.All(UiSprites.All, name => Assert.True(manager.GetSprite(AtlasType.UIAtlas, name) != null, name + " is not in the atlas"));
        // The text is the beginning of the message the manager logs for a sprite it cannot find.
        Assert.False(world.LoggedError("图集中没有"));
    }

    [Fact]
    public void Sprites_are_painted_apart_with_their_borders_inside()
    {
        var atlas = world.Context.Resources.Load<SpriteAtlas>(AtlasManager.UIAtlasPath)!;
        var sprites = atlas.Sprites.ToList();

        Assert.NotNull(atlas.Pixels);
        Assert.InRange(atlas.Height, 1, 4096);
        foreach (var sprite in sprites)
        {
            // More than a twentieth of the area must be opaque, in whole numbers: a 32 x 32 sprite
            // has 1024 / 20 = 51, so it needs at least 52 such pixels.
            Assert.True(Opaque(atlas, sprite) > sprite.Width * sprite.Height / 20, sprite.Name + " is (nearly) blank");
            // X and Z are taken from the width, Y and W from the height; the strict comparison
            // leaves some centre to stretch between the borders.
            Assert.True(sprite.Border.X + sprite.Border.Z < sprite.Width && sprite.Border.Y + sprite.Border.W < sprite.Height, sprite.Name + "'s border does not fit");
            // Sprites that only touch are allowed: one covering x 0 to 15 has its end at 16, and a
            // neighbour starting at 16 fails the strict test.
            var overlapping = sprites.Where(other => other != sprite
                && other.X < sprite.X + sprite.Width && sprite.X < other.X + other.Width
                && other.Y < sprite.Y + sprite.Height && sprite.Y < other.Y + other.Height).Select(other => other.Name);
            Assert.Empty(overlapping);
        }

        Assert.True(UiSprites.All.Select(atlas.GetSprite).All(sprite => sprite != null));
        Assert.False(world.LoggedError("reaches outside atlas"));
    }

    /// <summary>
    /// Counts the pixels whose alpha is above 128. Pixels holds four bytes each, row after row,
    /// with alpha last: in an atlas 64 wide, x 2 and y 1 read byte (64 + 2) * 4 + 3 = 267. The
    /// caller checks first that Pixels is not null.
    /// </summary>
    private static int Opaque(SpriteAtlas atlas, Sprite sprite)
    {
        var count = 0;
        for (var y = sprite.Y; y < sprite.Y + sprite.Height; y++)
        {
            for (var x = sprite.X; x < sprite.X + sprite.Width; x++)
            {
                count += atlas.Pixels![(((y * atlas.Width) + x) * 4) + 3] > 128 ? 1 : 0;
            }
        }

        return count;
    }
}
