namespace Hatchling.Game;

/// <summary>The identity of every panel; its name is also the panel's template and scene-object name.</summary>
public enum PanelType
{
    HomePanel = 0,
    GameUIPanel = 1,
    SettingPanel = 2,
    PausePanel = 3,
    GameEndPanel = 4,
    ScorePanel = 5,
    UnlockPanel = 6,
    RebornPanel = 7,
    RewardPanel = 8,
    EggRewardPanel = 9,
    PetGenPanel = 10,
    SignInPanel = 11,
    DialogPanel = 12,
    MissionPanel = 13,
    GuidePanel = 14,
    None = 15,
}
