namespace Hatchling.Game;

/// <summary>
/// What the player is told when progress cannot be written: the first failed save after a good one
/// (or at start) raises one notice; failures after it only go to the log until a save succeeds again.
/// The desktop shows <see cref="Text"/> on screen when <see cref="NoticeCount"/> grows; play goes on.
/// </summary>
public sealed class SaveFailNotice : SingletonBase<SaveFailNotice>
{
    /// <summary>True from a failed save until the next successful one.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>How many notices were raised in this run.</summary>
    public int NoticeCount { get; private set; }

    /// <summary>The last notice, for the screen.</summary>
    public string Text { get; private set; } = "";

    internal void SaveFailed(string path, string reason)
    {
        if (IsFailing)
        {
            return;
        }

        IsFailing = true;
        NoticeCount++;
        Text = "Progress could not be saved to " + path + " (" + reason + "). Play goes on; it is tried again at the next save.";
    }

    internal void SaveSucceeded() => IsFailing = false;
}
