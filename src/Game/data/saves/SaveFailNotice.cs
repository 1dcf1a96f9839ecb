namespace Hatchling.Game;

/// <summary>
/// What the player is told when progress cannot be written: when saving goes from working to failing (a
/// first file fails while none was failing) one notice is raised; further failures only go to the log until
/// every failing file has been saved again. The desktop shows <see cref="Text"/> when <see cref="NoticeCount"/>
/// grows; play goes on.
/// </summary>
public sealed class SaveFailNotice : SingletonBase<SaveFailNotice>
{
    private readonly HashSet<string> failing = new(StringComparer.Ordinal);

    /// <summary>True while the last save of some file failed.</summary>
    public bool IsFailing => failing.Count > 0;

    /// <summary>How many notices were raised in this run.</summary>
    public int NoticeCount { get; private set; }

    /// <summary>The last notice, for the screen.</summary>
    public string Text { get; private set; } = "";

    internal void SaveFailed(string path, string reason)
    {
        if (!failing.Add(path) || failing.Count > 1)
        {
            return;
        }

        NoticeCount++;
        Text = "Progress could not be saved to " + path + " (" + reason + "). Play goes on; it is tried again at the next save.";
    }

    internal void SaveSucceeded(string path) => failing.Remove(path);
}
