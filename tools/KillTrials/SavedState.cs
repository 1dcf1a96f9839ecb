/*
 * Builds a picture of a data directory from its JSON files, so that TrialResult can compare the
 * state before a trial with the state after it. Read tries each record's file and then its backup
 * through Parse, and picks values out of the parsed documents with Member and Array. Those two
 * turn a missing or wrongly typed part into an empty element or sequence, so an empty directory
 * reads as level 1 with nothing owned or taken.
 */
using System.Text.Json;

namespace Hatchling.KillTrials;

/// <summary>
/// The saved records as the game loads them (each file, else its backup), read without the game: which
/// records have a good copy, the level, the calendar days taken, the task rewards taken, the owned skins and skills.
/// </summary>
public sealed record SavedState(
    IReadOnlySet<string> GoodRecords,
    IReadOnlySet<string> FromBackup,
    int Level,
    bool[] DaysTaken,
    int TaskRewardsTaken,
    IReadOnlySet<string> Owned,
    int Eggs)
{
    public static readonly string[] Records = { "PlayerData", "PlayerEggData", "PlayerSettingData", "PlayerSignInData", "DesktopSettingData" };

    public static SavedState Read(string dataDirectory)
    {
        var good = new HashSet<string>();
        var fromBackup = new HashSet<string>();
        var documents = new Dictionary<string, JsonElement>();
        foreach (var name in Records)
        {
            var main = Path.Combine(dataDirectory, name);
            if (Parse(main) is { } root)
            {
                documents[name] = root;
            }
            else if (Parse(main + ".bak") is { } backup)
            {
                documents[name] = backup;
                fromBackup.Add(name);
            }
            else
            {
                // A record with no readable copy stays out of GoodRecords. Missing both before and
                // after is no loss; good before and absent after is LostRecord.
                continue;
            }

            good.Add(name);
        }

        var player = documents.GetValueOrDefault("PlayerData");
        var info = Member(player, "playerInfo");
        var owned = new HashSet<string>();
        foreach (var (kind, list) in new[] { ("Skin", "skinList"), ("Skill", "skillList") })
        {
            var i = 0;
            foreach (var entry in Array(Member(info, list)))
            {
                // The position counts locked entries too: with the first and third skin unlocked,
                // the names are "Skin 1" and "Skin 3". PurchaseLost compares them with the names
                // in the child's report.
                i++;
                if (Member(entry, "isUnlock").ValueKind == JsonValueKind.True)
                {
                    owned.Add(kind + " " + i);
                }
            }
        }

        var tasks = Array(Member(Member(player, "missionData"), "misisonList")).Count(static t => Member(t, "isGetReward").ValueKind == JsonValueKind.True);
        var days = Array(Member(documents.GetValueOrDefault("PlayerSignInData"), "isHaveSign")).Select(static d => d.ValueKind == JsonValueKind.True).ToArray();
        var level = Member(info, "curLv") is { ValueKind: JsonValueKind.Number } lv ? lv.GetInt32() : 1;
        var eggs = Array(Member(documents.GetValueOrDefault("PlayerEggData"), "eggList")).Count();
        return new SavedState(good, fromBackup, level, days, tasks, owned, eggs);
    }

    private static JsonElement? Parse(string file)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            // The clone outlives the document, which is disposed on return. A root that is not an
            // object gives null, just as a missing or malformed file does, and sends Read to the
            // backup.
            return json.RootElement.ValueKind == JsonValueKind.Object ? json.RootElement.Clone() : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Accepts the result of an earlier failed lookup, so lookups can be chained without checks
    /// between them.
    /// </summary>
    private static JsonElement Member(JsonElement? element, string name) =>
        element is { ValueKind: JsonValueKind.Object } e && e.TryGetProperty(name, out var member) ? member : default;

    private static IEnumerable<JsonElement> Array(JsonElement element) =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray() : Enumerable.Empty<JsonElement>();
}
