namespace Hatchling.Game.Tests.Ui.Dialog;

/// <summary>
/// The story dialogs hold a level and the stick while they are read; scene worlds that test other things leave
/// them out, so a first touch starts play and their frame budgets hold.
/// </summary>
internal static class StoryDialogs
{
    /// <summary>Empties the dialog table of the current world: no dialog is due anywhere.</summary>
    public static void Silence() => DialogData.Instance.allDialogDict.Clear();
}
