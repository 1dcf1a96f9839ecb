/*
 * Replaces the task table with a few generated rows, draws the day's tasks at level 4 and checks
 * that the draw ends with distinct ids the level allows.
 */
using System.Globalization;
using System.Text;

namespace Hatchling.Game.Tests.Ui.Daily;

/// <summary>The day's draw over a task table with too few candidates at the player's level.</summary>
public sealed class TaskDrawTest
{
    /// <summary>
    /// The results fit a draw of two A tasks and one B: "A B B" yields 2 because the second B has
    /// no place. In "A A A:9 B" the third task needs level 9, so ids 1, 2 and 4 remain.
    /// </summary>
    [Theory]
    [InlineData("A", 1)]
    [InlineData("B", 1)]
    [InlineData("A A", 2)]
    [InlineData("A B B", 2)]
    [InlineData("A A B", 3)]
    [InlineData("A A A:9 B", 3)]
    [InlineData("A:9 B:9", 0)]
    public void The_draw_ends_with_the_tasks_there_are_instead_of_searching_for_ever(string rows, int drawn)
    {
        using var world = new TestGame(new() { Tables = ["Data/CSV/MissionData.csv", "Data/CSV/PetData.csv", "Data/CSV/SkillData.csv", "Data/CSV/SkinData.csv"] });
        world.WriteResource("Data/CSV/MissionData", Table(rows));
        PlayerData.Instance.CurLv = 4;

        MissionMgr.Instance.RefreshAllMission();

        var ids = PlayerData.Instance.GetMissionData().curMissionIdList;
        Assert.Equal(drawn, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, id => Assert.True(MissionData.Instance.GetLevelLimit(id) <= 4));
        // The warning must appear when fewer than three tasks are drawn, and must be absent for a
        // full draw.
        Assert.Equal(drawn < 3, world.Context.Logger.Contains(Engine.LogLevel.Warning, "no more grade"));
    }

    /// <summary>One task per word: its grade and, after ":", its lowest level.</summary>
    private static string Table(string rows)
    {
        var text = new StringBuilder("Id,TaskType,Name,Desc,TargetCount,RewardType,RewardCount,TaskLevel,LevelLimit\n");
        var words = rows.Split(' ');
        for (var i = 0; i < words.Length; i++)
        {
            var parts = words[i].Split(':');
            var level = parts.Length > 1 ? parts[1] : "1";
            // Ids follow the word order from 1, and the doubled braces leave a literal {0} in the
            // description.
            text.Append(CultureInfo.InvariantCulture, $"{i + 1},KillEnemy,n,消灭{{0}}个敌人,10,Jewel,50,{parts[0]},{level}\n");
        }

        return text.ToString();
    }
}
