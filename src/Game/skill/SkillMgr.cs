/*
 * Owns one ISkill per id and the circle whose scale is the charge. Init builds the skills, selects
 * the player's current one and subscribes to skill and skin changes. LateUpdateFrame and KillEnemy
 * feed EnlargeCircle, and ReleaseSkill passes the reached scale to the current skill as its range,
 * then resets it. The circle's effect comes from GamePSPool through the single record
 * circleScalePS, which SelectSkillCircle returns and plays again at each switch.
 */
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The hero's skills and the charge circle: grows while playing and with kills, released on finger-up.</summary>
public sealed class SkillMgr : Component
{
    public const int SkillCount = 6;
    public const float ShrinkScale = 0.2f;
    public const float ShrinkTime = 0.2f;
    public const float GrowTime = 0.5f;
    public const int ShakeFrames = 3;
    public const int ShakeInterval = 1;
    public const float ShakeStrength = 0.3f;

    public Node? skillCircle;
    public Node? goSkillCircleContainer;
    public Vector3 circleScale = Vector3.One;
    public GamePSParam? circleScalePS;
    public Dictionary<string, ISkill> skillDict = new(StringComparer.Ordinal);
    public ISkill? currentSkill;
    /// <summary>
    /// Gates growth only: while false the circle keeps its scale, but a release and the queued
    /// damage still go through.
    /// </summary>
    public bool isShow;

    public void Init()
    {
        // Add throws on a key already present, so a repeated Init needs an empty dictionary.
        skillDict.Clear();
        AddSkill("1", new SkillCommon());
        AddSkill("2", new SkillFrozen());
        AddSkill("3", new SkillWind());
        AddSkill("4", new SkillStone());
        AddSkill("5", new SkillFire());
        // Same class as id 5 but its own instance, because Init loads the table values by id.
        AddSkill("6", new SkillFire());

        var player = PlayerData.Instance;
        circleScale = Vector3.One;
        SelectSkill(player.CurSkillId);
        // With a container present, SelectSkill swaps the circle only after its shrink tween; this
        // call puts one up at once.
        SelectSkillCircle(player.CurSkillId);
        isShow = true;
        // Removing first keeps a single subscription when Init runs again; removing a handler that
        // is not there does nothing.
        player.SelectSkillIdChange -= SelectSkill;
        player.SelectSkillIdChange += SelectSkill;

        // The skin bonus on the charge follows the skin the hero wears, not only the one worn at start-up.
        player.CurSkinIdChange -= RefreshSkinBuff;
        player.CurSkinIdChange += RefreshSkinBuff;
    }

    public void SelectSkill(string skillid)
    {
        // An unknown id leaves the current skill and its circle as they were.
        if (!skillDict.TryGetValue(skillid, out var skill))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "没有此ID({0})技能！", skillid));
            return;
        }

        // The skill changes at once, the visible circle only ShrinkTime later, so a release in
        // between already uses the new skill.
        currentSkill = skill;
        if (goSkillCircleContainer == null)
        {
            SelectSkillCircle(skillid);
            return;
        }

        var container = goSkillCircleContainer;
        // Stops the tween of an earlier switch, so two quick selections do not both scale the
        // container.
        container.DOKill();
        container.DOScale(ShrinkScale, ShrinkTime).OnComplete(() =>
        {
            SelectSkillCircle(skillid);
            container.DOScale(1f, GrowTime);
        });
    }

    public void SelectSkillCircle(string skillId)
    {
        var pool = GamePSPool.Instance;
        // Must come before the record is refilled below, since recycling would wipe a parent set
        // earlier.
        pool.Recycle(circleScalePS);
        var circleName = SkillData.Instance.GetSkillCircleName(skillId);
        if (circleScalePS == null)
        {
            circleScalePS = new GamePSParam(circleName, -1f, goSkillCircleContainer);
        }
        else
        {
            // The circle's own record: recycling cleared its parent and delay.
            circleScalePS.psName = circleName;
            circleScalePS.psParent = goSkillCircleContainer;
            circleScalePS.delayTime = 0f;
        }

        skillCircle = pool.PlayPS(circleScalePS);
    }

    public void ReCreateSkill()
    {
        SelectSkillCircle(PlayerData.Instance.CurSkillId);
        isShow = true;
    }

    /// <summary>
    /// Draws from the ids "1" to "6" that Init adds; SkillCount has to change together with those
    /// entries.
    /// </summary>
    public void SelectRandomSkill() =>
        SelectSkill(Context.Random.Range(1, SkillCount + 1).ToString(CultureInfo.InvariantCulture));

    public void ReleaseSkill() => ReleaseSkill(circleScale.X);

    public void ReleaseMaxSkill()
    {
        if (currentSkill != null)
        {
            // Twice maxCircleRange is the cap in EnlargeCircle, so this acts like releasing a
            // fully grown circle.
            ReleaseSkill(2f * currentSkill.maxCircleRange);
        }
    }

    public void ReleaseSkill(float range)
    {
        if (currentSkill == null)
        {
            return;
        }

        PlayerController.Instance.animatorMgr?.Skill(currentSkill.animationMode);
        currentSkill.ReleaseSkill(range);
        // Resets the field only; the node takes the new scale at the next growth step.
        circleScale = Vector3.One;
        PlayerCamera.Instance.ShakeCamera(ShakeFrames, ShakeInterval, ShakeStrength);
    }

    public void LateUpdateFrame(float t)
    {
        if (currentSkill == null)
        {
            return;
        }

        // Growth is per second: at enlargePerSec 2, a frame of 0.02 seconds adds 0.04 to the
        // scale.
        EnlargeCircle(currentSkill.enlargePerSec * t);
        currentSkill.LateUpdateFrame(t);
    }

    public void KillEnemy(float enemyEnergy)
    {
        if (currentSkill != null)
        {
            EnlargeCircle(currentSkill.killEnemyMulti * enemyEnergy);
        }
    }

    public void EnlargeCircle(float r)
    {
        // The last step may overshoot the cap; the circle stops growing after it.
        if (!isShow || currentSkill == null || circleScale.X >= 2f * currentSkill.maxCircleRange)
        {
            return;
        }

        // X and Z grow alike and Y stays 1, so X alone can serve as the range. With maxCircleRange
        // 4 the cap is 8, and a step of 0.5 from 7.8 ends at 8.3.
        circleScale.X += r;
        circleScale.Z += r;
        if (skillCircle != null)
        {
            skillCircle.LocalScale = circleScale;
        }
    }

    public void HideCircle()
    {
        if (IsCircleLive())
        {
            skillCircle!.SetActive(false);
        }

        isShow = false;
    }

    public void ShowCircle()
    {
        // A circle still waiting for its placement is activated by the pool when it is placed.
        if (IsCircleLive() && circleScalePS!.delayTime < 0f)
        {
            skillCircle!.SetActive(true);
        }

        // Showing starts the charge over; growth from before the hide is dropped.
        circleScale = Vector3.One;
        isShow = true;
    }

    private void AddSkill(string id, ISkill skill)
    {
        skill.Init(id);
        skillDict.Add(id, skill);
    }

    private void RefreshSkinBuff(string skinId)
    {
        // Updates the unselected skills too, so a later switch already has the right bonus.
        foreach (var skill in skillDict.Values)
        {
            skill.RefreshKillEnemyMulti(skinId);
        }
    }

    // After the pool took every effect back at a level end the old node may rest in the pool or serve another record.
    private bool IsCircleLive() => skillCircle != null && circleScalePS?.psTrans == skillCircle;
}
