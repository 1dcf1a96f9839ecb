namespace Hatchling.Game;

/// <summary>Steps of the tutorial: the level-1 guide point's four and the home-screen guides.</summary>
public enum GuideStep
{
    Null = 0,
    PlayerMoveOperation = 1,
    PlayerShootOperation = 2,
    PlayerSkillOperation = 3,
    PlayerFinishLvOperation = 4,
    UISkinPanelOperation = 5,
    UIEggPanelOperation = 6,
    UIPetPanelOperation = 7,
}
