/*
 * Swaps four hint nodes as play advances. Init shows the move hint, fills the labels and
 * subscribes to the enemy count in GameData. OnTouch brings up the shooting hint, and
 * EnemyNumChange drives the later ones from the number of kills. When a count of zero enemies
 * brings up the finish hint, the subscription ends.
 */
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The level-1 tutorial in the world: four hints shown in turn (move, shoot, skill, finish).</summary>
public sealed class GuidePoint : Component
{
    public const int SkillHintKills = 20;
    public const int SkillHintEndKills = 60;

    public static readonly string[] GuideTexts =
    {
        "滑动屏幕，\n即可移动。",
        "靠近敌人，\n你将会自动开枪。",
        "松开手指，\n即可释放 \n强力技能。",
        "按照箭头的方向，\n到达最终点即可通关！",
    };

    public GuideStep guideStep = GuideStep.PlayerMoveOperation;
    public Node? goPlayerMoveOperation;
    public Node? goPlayerShootOperation;
    public Node? goPlayerSkillOperation;
    public Node? goPlayerFinishLvOperation;
    /// <summary>
    /// True from the skill hint's appearance at 20 kills until it is hidden at 60.
    /// </summary>
    public bool isSkillOperation;

    /// <summary>The four world labels of the hints.</summary>
    public Text?[] GuideTip = new Text?[4];

    private bool listening;

    public void Init()
    {
        goPlayerMoveOperation?.SetActive(true);
        goPlayerShootOperation?.SetActive(false);
        goPlayerSkillOperation?.SetActive(false);
        goPlayerFinishLvOperation?.SetActive(false);
        Listen(true);
        isSkillOperation = false;
        for (var i = 0; i < GuideTip.Length && i < GuideTexts.Length; i++)
        {
            if (GuideTip[i] is { } label)
            {
                LocalizedText.Set(label, GuideTexts[i]);
            }
        }
    }

    public void OnTouch()
    {
        if (guideStep == GuideStep.PlayerMoveOperation)
        {
            NextGuideStep(GuideStep.PlayerShootOperation);
        }
    }

    /// <summary>
    /// Each case hides only the hint directly before it, so the steps need to come in order; the
    /// first hint is shown by Init.
    /// </summary>
    public void NextGuideStep(GuideStep step)
    {
        switch (step)
        {
            case GuideStep.PlayerShootOperation:
                goPlayerMoveOperation?.SetActive(false);
                goPlayerShootOperation?.SetActive(true);
                break;
            case GuideStep.PlayerSkillOperation:
                goPlayerShootOperation?.SetActive(false);
                goPlayerSkillOperation?.SetActive(true);
                break;
            case GuideStep.PlayerFinishLvOperation:
                goPlayerSkillOperation?.SetActive(false);
                goPlayerFinishLvOperation?.SetActive(true);
                break;
        }
    }

    public void EnemyNumChange(int enemyNum, int enemyMaxNum)
    {
        // With 80 enemies, 60 left means 20 killed and shows the skill hint; 20 left means 60
        // killed and hides it.
        var killed = enemyMaxNum - enemyNum;
        if (killed == SkillHintEndKills)
        {
            goPlayerSkillOperation?.SetActive(false);
            isSkillOperation = false;
        }
        else if (killed == SkillHintKills)
        {
            NextGuideStep(GuideStep.PlayerSkillOperation);
            isSkillOperation = true;
        }
        else if (enemyNum == 0)
        {
            NextGuideStep(GuideStep.PlayerFinishLvOperation);
            Listen(false);
        }
    }

    protected override void OnDestroy() => Listen(false);

    /// <summary>
    /// The flag keeps the handler attached at most once: a second Init adds nothing, and OnDestroy
    /// after the finish hint removes nothing. Without the removal, GameData's event would go on
    /// calling a destroyed component.
    /// </summary>
    private void Listen(bool on)
    {
        if (on == listening)
        {
            return;
        }

        listening = on;
        if (on)
        {
            GameData.Instance.EnemyNumChangeHandler += EnemyNumChange;
        }
        else
        {
            GameData.Instance.EnemyNumChangeHandler -= EnemyNumChange;
        }
    }
}
