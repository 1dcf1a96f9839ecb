using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// Stands in for the buttons a player presses between levels until the panels exist: after a win, once the
/// flight has ended, what the score panel's continue button calls (<see cref="GameMgr.NextLv"/>, nothing
/// paid); after a death, once the reborn panel's moment has come, what the lost-level panel's retry calls
/// (<see cref="GameMgr.RestartLv"/>). The panel issue replaces this class by presses on the real buttons.
/// </summary>
public sealed class PanelStandIn
{
    // The score panel comes at the end of the flight; without a flight seen, this long after the win.
    private const float FlightTimeout = 8f;
    private const float RebornPanelMargin = 0.2f;

    private readonly EngineContext context;
    private GameState seenState = GameState.UnStart;
    private double stateSince;
    private bool carried;

    public PanelStandIn(EngineContext context) => this.context = context;

    /// <summary>Called every frame with the run state; presses the continue or retry button when its panel would be up.</summary>
    public void Step(GameState state)
    {
        var now = context.Time.Time;
        if (state != seenState)
        {
            seenState = state;
            stateSince = now;
            carried = false;
        }

        if (state == GameState.End_Win)
        {
            var flyNode = Map.Instance.endFlyObj;
            var hero = PlayerController.Instance.Node;
            var underFlyObj = flyNode != null && hero.Parent == flyNode;
            carried |= underFlyObj;
            var noFlight = flyNode == null || flyNode.IsDestroyed || flyNode.GetComponent<GameEndFlyObj>() == null;
            var waited = now - stateSince;
            if ((carried && !underFlyObj) || (noFlight && !underFlyObj) || waited > FlightTimeout)
            {
                if (waited > FlightTimeout)
                {
                    Log.Warning("Autopilot: no end of the flight seen; continuing to the next level anyway");
                }

                Continue();
            }
        }
        else if (state == GameState.End_Lose && now - stateSince >= GameMgr.PlayerDeadDelay + RebornPanelMargin)
        {
            Retry();
        }
    }

    /// <summary>The score panel's continue button (its handler when the panel is up: it pays and closes the panel).</summary>
    public void Continue()
    {
        seenState = GameState.UnStart;
        var panels = UIManager.Instance;
        if (panels != null && panels.IsShown(PanelType.ScorePanel) && panels.GetPanel(PanelType.ScorePanel) is ScorePanel score)
        {
            score.ContinueBtnOnClick();
            return;
        }

        GameMgr.Instance.NextLv();
    }

    /// <summary>The lost-level panel's retry button (also the pause panel's quit: the same call).</summary>
    public void Retry()
    {
        seenState = GameState.UnStart;
        GameMgr.Instance.RestartLv();
    }
}
