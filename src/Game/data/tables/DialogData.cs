using System.Globalization;

namespace Hatchling.Game;

/// <summary>
/// The story dialogs (file "DialogData", row ids "1" to the row count, consecutive; the lines of one
/// dialog follow each other). Lines are grouped under the key level + "_" + <see cref="DialogType"/>
/// name, for example "3_HomePanel", in row order.
/// </summary>
public sealed class DialogData : ICSVData<DialogData>
{
    private static readonly CsvColumn[] Columns =
    {
        CsvColumn.Bool("IsLeft", required: true),
        CsvColumn.Float("DelayTime", required: true),

        // Half of the dialog's key: a line without its level could never be shown.
        CsvColumn.Int("DialogLv", required: true),
        CsvColumn.Enum<DialogType>("DialogType"),
    };

    public readonly Dictionary<string, List<DialogStru>> allDialogDict = new(StringComparer.Ordinal);

    public DialogData()
    {
        InitData("DialogData", Columns);
        for (var id = 1; id <= GetDataRow(); id++)
        {
            var key = GetDialogLv(id) + "_" + GetProperty("DialogType", id);
            if (!allDialogDict.TryGetValue(key, out var lines))
            {
                lines = new List<DialogStru>();
                allDialogDict.Add(key, lines);
            }

            lines.Add(new DialogStru
            {
                id = id,
                modelImage = GetModelImage(id),
                modelName = GetModelName(id),
                dialogText = GetDialogText(id),
                isLeft = GetIsLeft(id),
                delayTime = GetDelayTime(id),
            });
        }
    }

    public string GetModelImage(int id) => GetProperty("ModelImage", id);

    public string GetModelName(int id) => GetProperty("ModelName", id);

    public string GetDialogText(int id) => GetProperty("DialogText", id);

    public bool GetIsLeft(int id) => GetPropertyToBool("IsLeft", id);

    public float GetDelayTime(int id) => GetPropertyToFloat("DelayTime", id);

    /// <summary>Level number at which the dialog plays, as text.</summary>
    public string GetDialogLv(int id) => GetProperty("DialogLv", id);

    public DialogType GetDialogType(int id) => GetPropertyToEnum<DialogType>("DialogType", id);

    /// <summary>Short label of the line, sent with the dialog analytics events.</summary>
    public string GetDialogContent(int id) => GetProperty("DialogContent", id);

    public bool HasDialog(int lv, DialogType type) => allDialogDict.ContainsKey(Key(lv, type));

    /// <summary>The table's own list of lines for the level and moment, or null when there is none.</summary>
    public List<DialogStru>? GetDialogData(int lv, DialogType type) =>
        allDialogDict.TryGetValue(Key(lv, type), out var lines) ? lines : null;

    private static string Key(int lv, DialogType type) => lv.ToString(CultureInfo.InvariantCulture) + "_" + type;
}
