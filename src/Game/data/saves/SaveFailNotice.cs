using System.Globalization;

namespace Hatchling.Game;

/// <summary>
/// What the player is told when progress cannot be written: when saving goes from working to failing (a
/// first file fails while none was failing) one notice is raised; further failures only go to the log until
/// every failing file has been saved again. The desktop shows <see cref="Text"/> when <see cref="NoticeCount"/>
/// grows, and again when the language switches while it shows; play goes on.
/// </summary>
public sealed class SaveFailNotice : SingletonBase<SaveFailNotice>
{
    /// <summary>The notice in Chinese, the file's path and the system's reason filled in; English comes from the table.</summary>
    public const string TextFormat = "进度无法保存到 {0}（{1}）。游戏继续，下次保存时会再试。";

    private readonly HashSet<string> failing = new(StringComparer.Ordinal);
    private string path = "";
    private string reason = "";

    /// <summary>True while the last save of some file failed.</summary>
    public bool IsFailing => failing.Count > 0;

    /// <summary>How many notices were raised in this run.</summary>
    public int NoticeCount { get; private set; }

    /// <summary>The last notice in the current language (composed on each read), or empty before the first.</summary>
    public string Text => NoticeCount == 0 ? "" : string.Format(CultureInfo.InvariantCulture, Localization.Instance.Get(TextFormat), path, reason);

    internal void SaveFailed(string file, string why)
    {
        if (!failing.Add(file) || failing.Count > 1)
        {
            return;
        }

        NoticeCount++;
        path = file;
        reason = why;
    }

    internal void SaveSucceeded(string path) => failing.Remove(path);
}
