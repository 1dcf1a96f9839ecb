using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The hero's skills and the charge circle: grows while playing and with kills, released on finger-up.</summary>
public sealed class SkillMgr : Component
{
    public Node? skillCircle;
    public Node? goSkillCircleContainer;
    public Vector3 circleScale = Vector3.One;
    public GamePSParam? circleScalePS;
    public Dictionary<string, ISkill> skillDict = new(StringComparer.Ordinal);
    public ISkill? currentSkill;
    public bool isShow;

    public void Init()
    {
    }

    public void SelectSkill(string skillid)
    {
    }

    public void SelectSkillCircle(string skillId)
    {
    }

    public void ReCreateSkill()
    {
    }

    public void SelectRandomSkill()
    {
    }

    public void ReleaseSkill()
    {
    }

    public void ReleaseMaxSkill()
    {
    }

    public void ReleaseSkill(float range)
    {
    }

    public void LateUpdateFrame(float t)
    {
    }

    public void KillEnemy(float enemyEnergy)
    {
    }

    public void EnlargeCircle(float r)
    {
    }

    public void HideCircle()
    {
    }

    public void ShowCircle()
    {
    }
}
