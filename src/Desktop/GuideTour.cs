using Hatchling.Autopilot;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// "--guide-step N": plays the home screen's dialogs and the tutorial guide through the real buttons, and a prize's
/// continue button between two guides, letting each of the guide's views (a guided button with its hole, or a guide
/// text) stand for <see cref="ViewSeconds"/>; the run ends on the N-th view, once it has stood, for its picture.
/// </summary>
internal sealed class GuideTour : IInputDriver
{
    public const float ViewSeconds = 2.5f;

    private readonly EngineContext context;
    private readonly int lastView;
    private readonly ButtonFinger buttons;
    private readonly DialogReader reader;
    private readonly GuideFollower follower = new();
    private string view = string.Empty;
    private int views;
    private double viewSince;

    public GuideTour(EngineContext context, int lastView)
    {
        this.context = context;
        this.lastView = lastView;
        buttons = new ButtonFinger(context);
        reader = new DialogReader(context);
    }

    public bool IsFinished { get; private set; }

    public void Step()
    {
        context.MakeCurrent();

        // A finger that lifts in this frame leaves the frame to the release: a new press now would hide it.
        var lifting = buttons.IsBusy;
        buttons.Step();
        if (IsFinished || lifting || context.Scene.FindObjectOfType<UIManager>() is not { IsLoadingFinished: true } manager)
        {
            return;
        }

        var state = GameData.Instance.gameState;
        if (reader.Wants(state, manager))
        {
            Press(reader.Next(buttons, manager, state));
            return;
        }

        if (!follower.Wants(state, manager))
        {
            Press(manager.IsShown(PanelType.RewardPanel) ? ("ContinueBtn", PanelType.RewardPanel) : (string.Empty, PanelType.None));
            return;
        }

        var (name, panel) = follower.Next(buttons, manager, state);
        if (name.Length == 0)
        {
            return;
        }

        var now = context.Time.Time;
        if (name != view)
        {
            view = name;
            views++;
            viewSince = now;
            Log.Info("Guide tour: view " + views + " is " + name);
        }

        if (now - viewSince < ViewSeconds)
        {
            return;
        }

        if (views >= lastView)
        {
            IsFinished = true;
            return;
        }

        Press((name, panel));
    }

    private void Press((string Name, PanelType Panel) next)
    {
        if (next.Name.Length > 0)
        {
            buttons.Press(next.Name, next.Panel);
        }
    }
}
