using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// An autoplay run: the autopilot plays, the panel stand-in moves on between levels, and every attempt ends in
/// one <see cref="AttemptResult"/>. The run is over once the asked number of levels is won in a row, or when one
/// level is lost <see cref="MaxAttempts"/> times. Call <see cref="Step"/> once per frame before the host steps.
/// </summary>
public sealed class AutoplaySession
{
    public const int MaxAttempts = 5;

    /// <summary>Seconds of play after which an attempt counts as lost: the pilot is stuck or cannot finish.</summary>
    public const float AttemptTimeLimit = 300f;

    /// <summary>Seconds after which a run that never found the main scene's game gives up.</summary>
    public const float GameStartTimeout = 10f;

    private readonly EngineContext context;
    private readonly PanelStandIn standIn;
    private readonly List<AttemptResult> results = new();
    private bool running;
    private double startTime;
    private int level;
    private int lostOfThisLevel;

    public AutoplaySession(EngineContext context, int levelsToWin)
    {
        this.context = context;
        LevelsToWin = Math.Max(1, levelsToWin);
        Pilot = new Autopilot(context);
        standIn = new PanelStandIn(context);
    }

    /// <summary>Raised as each attempt ends, won or lost.</summary>
    public event Action<AttemptResult>? AttemptFinished;

    public Autopilot Pilot { get; }

    public int LevelsToWin { get; }

    public int LevelsWon { get; private set; }

    public IReadOnlyList<AttemptResult> Results => results;

    public bool IsFinished { get; private set; }

    /// <summary>True when the run is over with every asked level won.</summary>
    public bool Succeeded => IsFinished && LevelsWon >= LevelsToWin;

    public void Step()
    {
        context.MakeCurrent();
        if (IsFinished)
        {
            Pilot.Lift();
            return;
        }

        Pilot.Step();
        if (!Pilot.IsInGame)
        {
            if (context.Time.Time > GameStartTimeout)
            {
                Log.Error($"Autopilot: no game in the scene \"{context.Scene.Name}\" after {GameStartTimeout} s; nothing to play");
                IsFinished = true;
            }

            return;
        }

        var data = GameData.Instance;
        var state = data.gameState;
        var now = context.Time.Time;
        if (!running && state == GameState.Playing)
        {
            running = true;
            startTime = now;
            level = Map.Instance.CurLv;
        }
        else if (running && state is GameState.End_Win or GameState.End_Lose)
        {
            running = false;
            Finish(state == GameState.End_Win, now, data);
        }
        else if (running && now - startTime > AttemptTimeLimit)
        {
            Log.Warning($"Autopilot: level {level} not finished after {AttemptTimeLimit} s of play; giving the attempt up");
            running = false;
            Finish(false, now, data);
            if (!IsFinished)
            {
                standIn.Retry();
            }

            return;
        }

        if (!running && !IsFinished)
        {
            standIn.Step(state);
        }
    }

    private void Finish(bool won, double now, GameData data)
    {
        var alive = 0;
        foreach (var enemy in EnemyMgr.Instance.enemyList)
        {
            if (!enemy.isDead)
            {
                alive++;
            }
        }

        var result = new AttemptResult(level, won, (float)(now - startTime), Math.Max(0, data.maxEnemyCount - alive), data.maxEnemyCount, data.curLvJewelCount);
        results.Add(result);
        Log.Info("Autopilot: " + result);
        if (won)
        {
            LevelsWon++;
            lostOfThisLevel = 0;
            IsFinished = LevelsWon >= LevelsToWin;
        }
        else
        {
            lostOfThisLevel++;
            IsFinished = lostOfThisLevel >= MaxAttempts;
        }

        Pilot.Caution = lostOfThisLevel;

        AttemptFinished?.Invoke(result);
    }
}
