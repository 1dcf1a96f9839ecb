using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The game-flow controller of the main scene: initialises the managers in their fixed order, moves a
/// level through its run states and fans the engine's frame, fixed-step and late-update callbacks out
/// to the managers, gated by the run state.
/// </summary>
public sealed class GameMgr : MonoSingletonBase<GameMgr>, IUpdate, IFixedUpdate, ILateUpdate, IApplicationEvents
{
    public const int TargetFrameRate = 30;
    public const float PlayerDeadDelay = 0.8f;

    /// <summary>Scene switch: the hero starts with every weapon (read by the weapon manager).</summary>
    public bool testGunMode;

    private bool pausedByFocus;
    private bool mutedByFocus;

    private static GameData Data => GameData.Instance;

    protected override void Awake() => Context.Time.TargetFrameRate = TargetFrameRate;

    protected override void Start()
    {
        ConfigManager.Instance.LoadAllConfig();
        ApplyStartOptions();
        Init();
    }

    /// <summary>A start level becomes the saved level at once, before the level is built from it.</summary>
    private void ApplyStartOptions()
    {
        if (GameStartOptions.Take(Context) is not { } options)
        {
            return;
        }

        testGunMode |= options.TestGunMode;
        if (options.Level is { } level)
        {
            PlayerData.Instance.CurLv = level;
            PlayerData.Instance.SaveData();
        }
    }

    public override void Init()
    {
        PetMgr.Instance.Init();
        PlayerCamera.Instance.Init();
        ResourcesManager.Instance.Init();
        GamePSPool.Instance.Init();
        BulletMgr.Instance.Init();
        PlayerController.Instance.Init();
        EnemyMgr.Instance.Init();
        Map.Instance.Init();
        Map.Instance.CreateLvData();
        MissionMgr.Instance.Init();
        PlayerController.Instance.WaitForStartLv(Map.Instance.StartAreaLocalPos);
        PlayerEggData.Instance.EggAdded += SendGetEgg;
        RewardData.Instance.ShowEggRequested += ShowEggForNewPet;
    }

    public void StartPlay()
    {
        if (Data.gameState == GameState.Playing)
        {
            return;
        }

        Data.gameState = GameState.Playing;
        CollectInfoEvent.SendEvent(
            CollectInfoEvent.EventType.Level_Start,
            "level",
            Map.Instance.CurLv.ToString(CultureInfo.InvariantCulture),
            "skill",
            PlayerData.Instance.CurSkillId);
        HomePanel.Instance?.HideTopBottom();
        LeftPage.Instance?.HideLeft();
        GameUIPanel.Instance?.ShowTopContainer();
        PlayerController.Instance.StartLv();
        DialogPanel.Instance?.CheckAndShowDialog(DialogType.StartLv, null);
        AdManager.Instance.ShowAD(ADSpot.CPLevelStart, null, false);
    }

    public void GamePause()
    {
        if (Data.gameState != GameState.Playing)
        {
            return;
        }

        Log.Info("Game Pause");
        Data.gameState = GameState.Pause;
        PlayerController.Instance.GamePause();
    }

    public void GameResume()
    {
        if (Data.gameState != GameState.Pause)
        {
            return;
        }

        Data.gameState = GameState.Playing;
        PlayerController.Instance.GameResume();
    }

    public void GameEnd()
    {
        Log.Info("Game End");
        HomePanel.Instance?.RefreshPageContent();
        HomePanel.Instance?.ShowTopBottom();
        LeftPage.Instance?.ShowLeft();
        GameUIPanel.Instance?.HideTopContainer();
        PlayerController.Instance.SetSceneEff(true);
    }

    public void CreateMapFinish() => EnemyMgr.Instance.CreateMapFinish();

    public void FinishLv()
    {
        if (Map.Instance.isLvDataMissing)
        {
            // A level that was never built must not count as won: the player stays at it.
            Log.Error("Level " + Map.Instance.CurLv.ToString(CultureInfo.InvariantCulture) + " has no data; it is not won");
            return;
        }

        AudioManager.Instance.StopMusic();
        CollectInfoEvent.SendEvent(
            CollectInfoEvent.EventType.Level_Success,
            "level",
            Map.Instance.CurLv.ToString(CultureInfo.InvariantCulture));
        AudioManager.Instance.PlaySound(SoundName.Game_Win);
        Log.Info("Lv finish : ");
        Data.gameState = GameState.End_Win;
        BulletMgr.Instance.RecycleAllBullet();
        GamePSPool.Instance.RecycleAll();
        PropMgr.Instance.RecycleAllProp(true);
        PlayerData.Instance.FinishToNextLv();

        // Saved at once, not at the next death or quit: a crash or a kill must not take the won level back.
        PlayerData.Instance.SaveData();
        PlayerEggData.Instance.DecreaseCurEggRemindLv();
        PlayerController.Instance.Win();
        var flyObj = GameEndFlyObj.instance ?? Map.Instance.endFlyObj?.GetComponent<GameEndFlyObj>();
        if (flyObj == null || flyObj.IsDestroyed)
        {
            // Without the flight the score panel would never come: go straight to the flight's end.
            Log.Error("GameEndFlyObj is missing in the scene");
            EndFly();
            return;
        }

        flyObj.StartFlyToPlayer(EndFly);
        GameUIPanel.Instance?.BlockBtnClick();
    }

    public void EndFly()
    {
        PlayerController.Instance.EndFly();
        UIManager.Instance?.ShowPanel(PanelType.ScorePanel, null);
        GameUIPanel.Instance?.UnBlockBtnClick();
    }

    public void NextLv()
    {
        EnemyMgr.Instance.CleanEnemyList();
        PropMgr.Instance.RecycleAllProp(true);
        Map.Instance.RecycleMap();
        Map.Instance.CreateLvData();
        Data.CleanData();
        GameUIPanel.Instance?.CleanData();
        PlayerController.Instance.WaitForStartLv(Map.Instance.StartAreaLocalPos);
        GameEnd();
        Data.gameState = GameState.UnStart;
    }

    public void RestartLv()
    {
        Log.Info("Lv restart");
        Map.Instance.RecycleMap();
        EnemyMgr.Instance.CleanEnemyList();
        PropMgr.Instance.RecycleAllProp(false);
        BulletMgr.Instance.RecycleAllBullet();
        GamePSPool.Instance.RecycleAll();
        Data.CleanData();
        GameUIPanel.Instance?.CleanData();
        Map.Instance.CreateLvData();
        GameEnd();
        Data.gameState = GameState.UnStart;
        PlayerController.Instance.RestartLv(Map.Instance.StartAreaLocalPos);
    }

    public void PlayerDead()
    {
        AudioManager.Instance.StopMusic();
        Data.gameState = GameState.End_Lose;
        PlayerController.Instance.Dead();
        BulletMgr.Instance.RecycleAllBullet();
        GamePSPool.Instance.RecycleAll();
        PlayerData.Instance.PlayerDeadCount++; // the record saves itself on this change
        GameUIPanel.Instance?.BlockBtnClick();
        Invoke(nameof(PlayerDeadInvoke), PlayerDeadDelay);
        AudioManager.Instance.PlaySound(SoundName.Game_Fail);
    }

    public void PlayerDeadInvoke()
    {
        UIManager.Instance?.ShowPanel(PanelType.RebornPanel, null);
        GameUIPanel.Instance?.UnBlockBtnClick();
    }

    public void Reborn()
    {
        Data.gameState = GameState.Playing;
        PlayerController.Instance.Reborn();
        AudioManager.Instance.PlayMusic(MusicName.game_music);
    }

    public void ShowPlayer() => PlayerShowPlace.Instance?.Show(PlayerShowPlaceType.Player);

    public void ShowEgg() => PlayerShowPlace.Instance?.Show(PlayerShowPlaceType.Egg);

    public void QuitPlayerShow() => PlayerShowPlace.Instance?.Hide();

    /// <summary>
    /// A reward gave a new pet: a showing stage turns to the egg. With no page open the stage stays away, since
    /// showing it then would hide the hero and hold the joystick with no page to close it.
    /// </summary>
    public void ShowEggForNewPet()
    {
        if (Context.Tweens.IsTweening(PlayerShowPlace.TweenId))
        {
            ShowEgg();
        }
    }

    /// <summary>Analytics of a gained egg: the level it was gained at and its prize pool.</summary>
    public void SendGetEgg(EggInfoParam egg) =>
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Get_Egg, "Lv", PlayerData.Instance.CurLv.ToString(CultureInfo.InvariantCulture), "Type", egg.eggType);

    public void Update() => BulletMgr.Instance.LateUpdateFrame(Context.Time.DeltaTime);

    public void FixedUpdate()
    {
        if (Data.gameState != GameState.Playing)
        {
            return;
        }

        var fixedDelta = Context.Time.FixedDeltaTime;
        EnemyMgr.Instance.FixedUpdataFrame(fixedDelta);
        PetMgr.Instance.FixedUpdataFrame(fixedDelta);
    }

    public void LateUpdate()
    {
        var delta = Context.Time.DeltaTime;
        if (Data.gameState == GameState.Playing)
        {
            PlayerController.Instance.LateUpdateFrame(delta);
            MapWeaponMgr.Instance.LateUpdateFrame(delta);
            PropMgr.Instance.LateUpdateFrame(delta);
        }

        PlayerCamera.Instance.UpdateFrame(delta);
        GamePSPool.Instance.LateUpdateFrame(delta);
    }

    /// <summary>
    /// The window lost or regained focus. As the player's desktop settings say (both on by default), a level in play
    /// pauses and the sound is muted; on return the sound comes back and a level this paused waits behind the pause
    /// panel, so the player picks it up when ready.
    /// </summary>
    public void OnApplicationPause(bool paused)
    {
        var settings = DesktopSettingData.Instance;
        if (paused)
        {
            PlayerData.Instance.SaveData();
            mutedByFocus = settings.MuteOnFocusLoss;
            if (mutedByFocus)
            {
                AudioManager.Instance.PauseAll();
            }

            pausedByFocus = settings.PauseOnFocusLoss && Data.gameState == GameState.Playing;
            if (pausedByFocus)
            {
                GamePause();
            }

            return;
        }

        if (mutedByFocus)
        {
            mutedByFocus = false;
            AudioManager.Instance.UnPauseAll();
        }

        if (pausedByFocus)
        {
            pausedByFocus = false;
            if (UIManager.Instance is { } ui && ui.panelDict.ContainsKey(PanelType.PausePanel))
            {
                ui.ShowPanel(PanelType.PausePanel, null);
            }
            else
            {
                // Without the panel nothing could resume the level.
                GameResume();
            }
        }
    }

    protected override void OnDestroy()
    {
        // The records outlive the scene: a later scene's controller must not find this one still listening.
        PlayerEggData.Instance.EggAdded -= SendGetEgg;
        RewardData.Instance.ShowEggRequested -= ShowEggForNewPet;
    }

    public void OnApplicationQuit()
    {
        PlayerData.Instance.SaveData();
        Context.Logger.FlushRepeats();
    }

    public void OnApplicationFocus(bool focused)
    {
        PlayerSignInData.Instance.CheckOfflineTime();
        UISignInPanel.Instance?.InitInfo();
    }
}
