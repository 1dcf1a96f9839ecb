using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// An autoplay run: once the loading screen is gone the autopilot plays, and between plays a finger presses the
/// panels' buttons by name as a player would: continue after a win, the free revive, the video revive (up to
/// <see cref="MaxRevives"/> revives an attempt), retry on the lost-level panel. A revived death goes on with the same
/// attempt; every attempt ends in one <see cref="AttemptResult"/>, won or lost (the lost-level panel came). The run is
/// over once the asked number of levels is won in a row, or when one level is lost <see cref="MaxAttempts"/> times.
/// Call <see cref="Step"/> once per frame before the host steps.
/// </summary>
public sealed class AutoplaySession : IInputDriver
{
    public const int MaxAttempts = 5;

    /// <summary>Revives taken within one attempt; after that the pilot gives the attempt up on the reborn panel.</summary>
    public const int MaxRevives = 3;

    /// <summary>Seconds of play after which an attempt counts as lost: the pilot is stuck or cannot finish.</summary>
    public const float AttemptTimeLimit = 300f;

    /// <summary>Seconds of play allowed per enemy of the level, for the levels too big for <see cref="AttemptTimeLimit"/>.</summary>
    public const float SecondsPerEnemy = 5f;

    /// <summary>Boss hit points the standard weapon wears down per second, at the least: a boss adds its time to the limit.</summary>
    public const float BossHpPerSecond = 25f;

    /// <summary>Seconds after which a run that never found the main scene's game (or its loaded panels) gives up.</summary>
    public const float GameStartTimeout = 10f;

    /// <summary>Seconds a button must be on screen before the finger goes for it, as a person takes a moment to look.</summary>
    public const float ReactionSeconds = 0.3f;

    /// <summary>Seconds outside play with nothing to press and no change after which the run stops with an error.</summary>
    public const float StuckSeconds = 20f;

    /// <summary>Seconds of play before the run that heads for the pause panel presses pause.</summary>
    public const float PauseAfterSeconds = 2f;

    private const string StandardWeaponButton = "WeaponBtn1";

    private readonly EngineContext context;
    private readonly ButtonFinger buttons;
    private readonly WeaponChoice weaponChoice;
    private readonly List<AttemptResult> results = new();
    private bool running;
    private double startTime;
    private int level;
    private int lostOfThisLevel;
    private int revives;
    private int petKillsAtStart;
    private bool dead;
    private bool videoTried;
    private bool givingUp;
    private AttemptResult lastDeath;
    private GameState seenState = GameState.UnStart;
    private double lastProgress;
    private string waitingFor = string.Empty;
    private double waitingSince;
    private PanelType stopAt = PanelType.None;
    private bool scoreVideoTried;
    private IPanelHand? pressedBy;

    public AutoplaySession(EngineContext context, int levelsToWin)
    {
        this.context = context;
        LevelsToWin = Math.Max(1, levelsToWin);
        Pilot = new Autopilot(context);
        buttons = new ButtonFinger(context);
        weaponChoice = new WeaponChoice(context);
    }

    /// <summary>Raised as each attempt ends, won or lost.</summary>
    public event Action<AttemptResult>? AttemptFinished;

    public Autopilot Pilot { get; }

    public int LevelsToWin { get; }

    public int LevelsWon { get; private set; }

    public IReadOnlyList<AttemptResult> Results => results;

    public bool IsFinished { get; private set; }

    /// <summary>
    /// A panel the run heads for and ends at, for a look at it: a death for the reborn panel, a death and no revive
    /// for the lost-level panel, the pause button for the pause panel. None (the default) plays to win.
    /// </summary>
    public PanelType StopAt
    {
        get => stopAt;
        set
        {
            stopAt = value;
            Pilot.SeekEnemies = value is PanelType.RebornPanel or PanelType.GameEndPanel;
        }
    }

    /// <summary>The home screen's shopper between levels (--shop), or null to go straight on.</summary>
    public Shopper? Shopper { get; init; }

    /// <summary>The hands asked first, in order, for a button to press (dialogs, guide, rewards, eggs, pets).</summary>
    public IReadOnlyList<IPanelHand> Hands { get; init; } = [];

    /// <summary>The seconds of play an attempt gets before it is given up, at a level with this many enemies and boss hit points.</summary>
    public static float TimeLimit(int enemyCount, int bossHp) => MathF.Max(AttemptTimeLimit, SecondsPerEnemy * enemyCount) + (bossHp / BossHpPerSecond);

    /// <summary>True when the run is over with every asked level won.</summary>
    public bool Succeeded => IsFinished && LevelsWon >= LevelsToWin;

    public void Step()
    {
        context.MakeCurrent();
        buttons.Step();
        if (IsFinished)
        {
            Pilot.Lift();
            return;
        }

        var manager = context.Scene.FindObjectOfType<UIManager>();
        if (manager == null || !manager.IsLoadingFinished)
        {
            // No touch before the loading screen is gone.
            Pilot.Lift();
            GiveUpWithoutGame(manager == null ? "no game" : "the panels still loading");
            return;
        }

        var runState = GameData.Instance.gameState;
        var shopping = Shopper?.WantsToShop(runState, manager) == true || HandWants(runState, manager);
        var popUpAtHome = runState == GameState.UnStart && manager.CurPanelType is not (PanelType.HomePanel or PanelType.GameUIPanel);
        if (givingUp || SwitchesWeapon || shopping || popUpAtHome)
        {
            // The finger leaves the stick for the pause button, the weapon slot, the home screen's shop, or a
            // panel over the home screen (a new weapon announced after the win) that a player closes first.
            Pilot.Lift();
        }
        else
        {
            Pilot.Step();
        }

        if (!shopping && !popUpAtHome && !Pilot.IsInGame)
        {
            GiveUpWithoutGame("no game");
            return;
        }

        weaponChoice.Step();
        var now = context.Time.Time;
        var state = GameData.Instance.gameState;
        if (state != seenState)
        {
            seenState = state;
            lastProgress = now;
        }

        FollowAttempt(state, now, manager);
        if (stopAt != PanelType.None && manager.IsShown(stopAt))
        {
            Log.Info($"Autopilot: reached the {stopAt}; the run stops here");
            IsFinished = true;
            return;
        }

        if (!IsFinished && !buttons.IsBusy && !Pilot.IsFingerDown)
        {
            PressNext(state, now, manager);
        }
    }

    private void FollowAttempt(GameState state, double now, UIManager manager)
    {
        var data = GameData.Instance;
        if (!running && state == GameState.Playing && !dead)
        {
            running = true;
            scoreVideoTried = false;
            startTime = now;
            level = Map.Instance.CurLv;
            revives = 0;
            petKillsAtStart = PetMgr.Instance.killCount;
            givingUp = false;
        }
        else if (running && state == GameState.End_Win)
        {
            Finish(Result(true, now, data));
        }
        else if (running && state == GameState.End_Lose && !dead)
        {
            dead = true;
            videoTried = false;
            lastDeath = Result(false, now, data);
        }
        else if (dead && state == GameState.Playing)
        {
            dead = false;
            revives++;
        }
        else if (running && dead && manager.IsShown(PanelType.GameEndPanel))
        {
            Finish(lastDeath with { Revives = revives });
        }
        else if (running && state == GameState.UnStart)
        {
            // The level was restarted from the pause panel; a given-up attempt counts what it had when it was given up.
            Finish(givingUp ? lastDeath with { Revives = revives } : lastDeath = Result(false, now, data));
        }
        else if (running && state == GameState.Playing && now - startTime > TimeLimit(data.maxEnemyCount, EnemyMgr.Instance.maxBossHP) && !givingUp)
        {
            Log.Warning($"Autopilot: level {level} not finished after {TimeLimit(data.maxEnemyCount, EnemyMgr.Instance.maxBossHP)} s of play; giving the attempt up");
            lastDeath = Result(false, now, data);
            givingUp = true;
        }
        else if (running && stopAt == PanelType.PausePanel && state == GameState.Playing && now - startTime > PauseAfterSeconds)
        {
            givingUp = true;
        }
    }

    /// <summary>The button a player presses next, after a moment on screen.</summary>
    private void PressNext(GameState state, double now, UIManager manager)
    {
        var (name, panel) = NextButton(state, manager);
        if (name.Length == 0)
        {
            waitingFor = string.Empty;
            if (state is not (GameState.Playing or GameState.UnStart) && now - lastProgress > StuckSeconds)
            {
                Log.Error($"Autopilot: nothing to press for {StuckSeconds} s in the state {state} (panel {manager.CurPanelType}); the run stops");
                IsFinished = true;
            }

            return;
        }

        var key = panel + "/" + name;
        if (key != waitingFor)
        {
            waitingFor = key;
            waitingSince = now;
            return;
        }

        if (now - waitingSince >= ReactionSeconds && buttons.Press(name, panel))
        {
            lastProgress = now;
            waitingFor = string.Empty;
            videoTried |= name == "AdRebornBtn";
            scoreVideoTried |= panel == PanelType.ScorePanel && name == "AdBtn";
            Shopper?.Pressed(name);
            pressedBy?.Pressed(name);
        }
    }

    private (string Name, PanelType Panel) NextButton(GameState state, UIManager manager)
    {
        for (var i = 0; i < Hands.Count; i++)
        {
            var hand = Hands[i];
            if (hand.Wants(state, manager))
            {
                var next = hand.Next(buttons, manager, state);
                if (next.Name.Length > 0)
                {
                    pressedBy = hand;
                    return next;
                }
            }
        }

        pressedBy = null;
        if (manager.IsShown(PanelType.GameEndPanel))
        {
            return Pressable("RetryBtn", PanelType.GameEndPanel);
        }

        if (manager.IsShown(PanelType.RebornPanel))
        {
            var canRevive = revives < MaxRevives && !givingUp && stopAt != PanelType.GameEndPanel;
            if (canRevive && buttons.Find("FreeRebornBtn", PanelType.RebornPanel) != null)
            {
                return ("FreeRebornBtn", PanelType.RebornPanel);
            }

            if (canRevive && !videoTried && buttons.Find("AdRebornBtn", PanelType.RebornPanel) != null)
            {
                return ("AdRebornBtn", PanelType.RebornPanel);
            }

            return Pressable("CancelBtn", PanelType.RebornPanel);
        }

        if (manager.IsShown(PanelType.RewardPanel))
        {
            return Pressable("ContinueBtn", PanelType.RewardPanel);
        }

        if (manager.IsShown(PanelType.UnlockPanel))
        {
            // A new weapon after a won level, or a skin just bought.
            return Pressable("ContinueBtn", PanelType.UnlockPanel);
        }

        if (manager.IsShown(PanelType.PausePanel))
        {
            return Pressable(givingUp ? "QuitBtn" : "ContinueBtn", PanelType.PausePanel);
        }

        if (state == GameState.End_Win && manager.IsShown(PanelType.ScorePanel))
        {
            // A shopping player takes the video's multiplied jewels first; the panel then goes on by itself.
            if (Shopper != null && !scoreVideoTried && buttons.Find("AdBtn", PanelType.ScorePanel) != null)
            {
                return ("AdBtn", PanelType.ScorePanel);
            }

            return Pressable("ContinueBtn", PanelType.ScorePanel);
        }

        if (state == GameState.UnStart && Shopper?.WantsToShop(state, manager) == true)
        {
            return Shopper.Next(buttons, manager);
        }

        if (givingUp && state == GameState.Playing)
        {
            return Pressable("HomeBtn", PanelType.GameUIPanel);
        }

        if (SwitchesWeapon && state == GameState.Playing)
        {
            return Pressable(StandardWeaponButton, PanelType.GameUIPanel);
        }

        return (string.Empty, PanelType.None);
    }

    private bool HandWants(GameState state, UIManager manager)
    {
        for (var i = 0; i < Hands.Count; i++)
        {
            if (Hands[i].Wants(state, manager))
            {
                return true;
            }
        }

        return false;
    }

    // The picked-up weapon is to be put away and the HUD's first weapon slot is there to press.
    private bool SwitchesWeapon => weaponChoice.WantsStandard && buttons.Find(StandardWeaponButton, PanelType.GameUIPanel) != null;

    private (string Name, PanelType Panel) Pressable(string name, PanelType panel) =>
        buttons.Find(name, panel) != null ? (name, panel) : (string.Empty, PanelType.None);

    private void GiveUpWithoutGame(string what)
    {
        if (context.Time.Time > GameStartTimeout)
        {
            Log.Error($"Autopilot: {what} in the scene \"{context.Scene.Name}\" after {GameStartTimeout} s; nothing to play");
            IsFinished = true;
        }
    }

    private AttemptResult Result(bool won, double now, GameData data)
    {
        var alive = 0;
        foreach (var enemy in EnemyMgr.Instance.enemyList)
        {
            if (!enemy.isDead)
            {
                alive++;
            }
        }

        int? petKills = PlayerController.Instance.pet != null ? PetMgr.Instance.killCount - petKillsAtStart : null;
        return new AttemptResult(level, won, (float)(now - startTime), Math.Max(0, data.maxEnemyCount - alive), data.maxEnemyCount, data.curLvJewelCount, revives, petKills);
    }

    private void Finish(AttemptResult result)
    {
        running = false;
        dead = false;

        // The next attempt is played again, not given up from its first frame (the finger would stay off the stick).
        givingUp = false;
        results.Add(result);
        Log.Info("Autopilot: " + result);
        if (result.Won)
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
