/*
 * Plays story dialogs on the main scene through DialogDriver, whose constructor returns once the
 * panels are loaded, with the loading dialog already open at level 1. That dialog has to be read
 * or skipped before a touch can start the level and bring up the StartLv dialog. Finishing a
 * dialog stores its key, level and type joined as in "1_Loading", in PlayerData.FinishDialogKey,
 * and that one key decides whether the dialog is due again. The last test needs no scene and loads
 * a table with a bad row.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui.Dialog;

/// <summary>The story dialogs on the real scene: the lines on their speaker's side, the held level, the saved key, skip, bad rows.</summary>
public sealed class DialogPanelTest
{
    private static DialogPanel Panel => DialogDriver.Panel;

    [Fact]
    public void The_opening_dialog_reads_line_by_line_on_each_speakers_side_and_is_not_shown_again()
    {
        using var world = new DialogDriver();
        Assert.True(DialogDriver.IsOpen, "no dialog after loading");
        Assert.Equal(("1_Loading", GameState.UnStart, false), (Panel.curDialogKey, DialogDriver.State, DialogDriver.CanMove));

        var lines = DialogData.Instance.GetDialogData(1, DialogType.Loading)!.ToArray();
        // Both sides must occur in the table, otherwise the loop below could pass without checking
        // one of them.
        Assert.Contains(lines, static l => l.isLeft);
        Assert.Contains(lines, static l => !l.isLeft);
        foreach (var line in lines)
        {
            // The button is still hidden when a line begins, also right after the press that
            // brought up this line; the second stepped next gives it time to appear.
            Assert.False(Panel.goContinueBtn!.ActiveSelf);
            world.Host.StepSeconds(1f);
            // A scale of 1 or -1 mirrors the background and the picture, and the same sign puts
            // the picture at -PictureX for a left speaker and at +PictureX for a right one.
            var side = line.isLeft ? 1f : -1f;
            var bubble = Panel.goDialogContent!;
            Assert.Equal((line.id, side, side), (Panel.curDialogCon.id, Panel.goBgImg!.LocalScale.X, Panel.roleImg!.Node.LocalScale.X));
            Assert.Equal(-DialogPanel.PictureX * side, Panel.roleImg.Node.LocalPosition.X, 0.5f);
            Assert.Equal(line.isLeft ? DialogPanel.LeftBubblePivot : DialogPanel.RightBubblePivot, bubble.GetComponent<RectTransform>()!.Pivot);
            Assert.Equal(new Vector2(line.isLeft ? DialogPanel.LeftBubbleX : DialogPanel.RightBubbleX, DialogPanel.BubbleY), new Vector2(bubble.LocalPosition.X, bubble.LocalPosition.Y));
            Assert.Equal((line.modelName, line.dialogText, line.modelImage), (Panel.roleNameText!.Value, Panel.dialogText!.Value, Panel.roleImg.Sprite!.Name));
            // The button bobs between two heights, so only the range can be checked.
            Assert.InRange(Panel.goContinueBtn.LocalPosition.Y, DialogPanel.ContinueBtnPosition.Y, DialogPanel.ContinueBtnBobY);
            world.Press("ContinueBtn");
        }

        Assert.False(DialogDriver.IsOpen);
        Assert.DoesNotContain(Panel, DialogDriver.Manager.panelStack);
        Assert.Equal((PanelType.HomePanel, true), (DialogDriver.Manager.CurPanelType, DialogDriver.CanMove));
        Assert.Contains("\"finishDialogKey\":\"1_Loading\"", world.ReadSave("PlayerData"), StringComparison.Ordinal);
        // The stored key is this dialog's own, so it is refused.
        Assert.False(Panel.CheckAndShowDialog(DialogType.Loading, null));
    }

    [Fact]
    public void A_level_start_dialog_holds_the_level_until_read_and_comes_back_on_a_restart_only_after_another_dialog()
    {
        using var world = new DialogDriver();
        // Skipping the loading dialog leaves the level unstarted; only the touch below starts it.
        world.Press("SkipBtn");
        Assert.Equal(GameState.UnStart, DialogDriver.State);

        world.Touch();
        Assert.True(DialogDriver.IsOpen, "no dialog at the level's start");
        Assert.Equal(("1_StartLv", GameState.Pause, false), (Panel.curDialogKey, DialogDriver.State, DialogDriver.CanMove));
        // The dialog has two lines, so the first press leaves the level paused and the second lets
        // it run.
        world.Press("ContinueBtn");
        Assert.Equal(GameState.Pause, DialogDriver.State);
        world.Press("ContinueBtn");
        Assert.Equal((false, GameState.Playing, true), (DialogDriver.IsOpen, DialogDriver.State, DialogDriver.CanMove));

        // The stored key is still "1_StartLv", so the restarted level plays at once.
        GameMgr.Instance.RestartLv();
        world.Touch();
        Assert.Equal((false, GameState.Playing), (DialogDriver.IsOpen, DialogDriver.State));

        // Only the last finished key is kept, so storing another one makes the StartLv dialog due
        // again.
        PlayerData.Instance.FinishDialogKey = "2_CleanAllEnemy";
        GameMgr.Instance.RestartLv();
        world.Touch();
        Assert.Equal((true, GameState.Pause), (DialogDriver.IsOpen, DialogDriver.State));
    }

    [Fact]
    public void Skip_reports_the_line_closes_saves_the_key_and_leaves_the_dialog_empty_for_the_run()
    {
        using var world = new DialogDriver();
        // Moves on to the second line, which is the one both skip events must name.
        world.Press("ContinueBtn");
        world.Press("SkipBtn");

        Assert.False(DialogDriver.IsOpen);
        Assert.Equal("1_Loading", PlayerData.Instance.FinishDialogKey);
        Assert.Equal(1, world.Requests("SendEvent(Dialog_Skip,id-开场-2x2|content-开场-2)"));
        Assert.Equal(1, world.Requests("SendEvent(NewDialog_Skip,ID-开场-2x2|content-开场-2)"));
        // Skipping empties the loaded lines of this dialog, which is a separate effect from
        // storing its key.
        Assert.Empty(DialogData.Instance.GetDialogData(1, DialogType.Loading)!);

        // Due again after another dialog, it has nothing left to say: finished at once, the callback called, nothing held.
        PlayerData.Instance.FinishDialogKey = "1_StartLv";
        var called = 0;
        Assert.True(Panel.CheckAndShowDialog(DialogType.Loading, () => called++));
        Assert.Equal((false, 1, "1_Loading"), (DialogDriver.IsOpen, called, PlayerData.Instance.FinishDialogKey));

        // The StartLv dialog keeps its lines, so it still opens here, and skipping it must release
        // the level and the stick.
        world.Touch();
        world.Press("SkipBtn");
        Assert.Equal((false, GameState.Playing, true), (DialogDriver.IsOpen, DialogDriver.State, DialogDriver.CanMove));
    }

    [Fact]
    public void The_skin_dialog_at_level_3_opens_over_the_home_screen_and_hands_over_to_the_guide()
    {
        using var world = new DialogDriver(3);
        world.Host.StepSeconds(1f);
        Assert.True(DialogDriver.IsOpen, "no dialog on the home screen at level 3");
        Assert.Equal("3_HomePanel", Panel.curDialogKey);

        world.Press("ContinueBtn");
        Assert.False(world.Logged(LogLevel.Warning, "GuidePanel"));
        world.Press("ContinueBtn");

        Assert.Equal((false, GameState.UnStart), (DialogDriver.IsOpen, DialogDriver.State));
        // Closing the last line starts the guide at its skin step, while the level itself stays
        // unstarted.
        Assert.Equal(GuideStep.UISkinPanelOperation, GuidePanel.Instance?.CurStep);
    }

    [Fact]
    public void A_line_whose_picture_is_missing_is_logged_and_read_without_one()
    {
        using var world = new DialogDriver();
        world.Press("SkipBtn");
        var lines = DialogData.Instance.GetDialogData(1, DialogType.StartLv)!;
        // Changes the loaded list before the touch opens the dialog, so the panel meets the
        // unknown picture on its first line.
        lines[0] = lines[0] with { modelImage = "icon-role-nobody" };

        world.Touch();
        world.Host.StepSeconds(1f);

        Assert.True(world.Logged(LogLevel.Error, "Dialog 1_StartLv line " + lines[0].id + ": no speaker picture \"icon-role-nobody\""));
        Assert.Equal((false, lines[0].dialogText), (Panel.roleImg!.Node.ActiveSelf, Panel.dialogText!.Value));
        world.Press("ContinueBtn");
        // The second line has a picture, so the node hidden for the first one must be shown again.
        Assert.True(Panel.roleImg.Node.ActiveSelf);
        world.Press("ContinueBtn");
        Assert.Equal(GameState.Playing, DialogDriver.State);
    }

    [Fact]
    public void A_dialog_row_without_its_level_is_reported_and_the_table_offers_no_dialog()
    {
        using var world = new TestGame(new() { Tables = ["Data/CSV/DialogData.csv"] });
        world.WriteResource(
            "Data/CSV/DialogData",
            "Id,ModelImage,ModelName,DialogText,IsLeft,DelayTime,DialogLv,DialogType,DialogContent\n1,icon-role-doctor,蛋蛋博士,hello,True,0,1,StartLv,a\n2,icon-role-hero,小恐龙,hi,False,0,,StartLv,b\n");

        Assert.False(DialogData.Instance.HasDialog(1, DialogType.StartLv));
        Assert.True(world.LoggedError("row \"2\" (line 3), column \"DialogLv\": is empty but must hold an integer; the table is not loaded"));
    }
}
