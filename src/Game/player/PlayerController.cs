using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The hero: loads the model of the current skin, keeps the pet beside it and coordinates movement, contacts, fire, skill and animation.</summary>
public sealed class PlayerController : MonoSingletonBase<PlayerController>
{
    public const float DefaultWeaponRange = 7f;

    public JoyMove? joyMove;
    public SkillMgr? skillMgr;
    public PlayerDetectMgr? playerDetect;
    public Node? tailPS;
    public Node? endpointDirTrans;
    public WeaponMgr? weaponMgr;
    public Node? m_Transform;
    public Node? modelTransform;
    public Node? egg_Transform;
    public AnimatorMgr? animatorMgr;
    public Vector3 endpointPositon;
    public GamePSParam? showPs;
    public Enemy? target1;
    public Enemy? target2;
    public float weaponRange = DefaultWeaponRange;
    public bool isSkilling;
    public string curPlayerId = string.Empty;
    public PetController? pet;

    /// <summary>Theme weather effects: 0 for Green, 1 for Blue, 2 for White.</summary>
    public List<Node> sceneEffs = new();

    public override void Init()
    {
    }

    public void WaitForStartLv(Vector3 pos)
    {
    }

    public void StartLv()
    {
    }

    public void GamePause()
    {
    }

    public void GameResume()
    {
    }

    public void RestartLv(Vector3 pos)
    {
    }

    public void Win()
    {
    }

    public void Dead()
    {
    }

    public void Reborn()
    {
    }

    public void EndFly()
    {
    }

    public void LateUpdateFrame(float t)
    {
    }

    public void SetSceneEff(bool active)
    {
    }

    public void SetTarget(Enemy? e1, Enemy? e2)
    {
    }

    public void StartFly(Node flyParent)
    {
    }

    public Vector3 OnShow(Node parent) => Node.LocalPosition;

    public Vector3 OnShowEgg(Node parent) => Node.LocalPosition;

    public void QuitShow(Vector3 pos)
    {
    }

    public void ReleaseSkill()
    {
    }

    public void ReleaseSkillEnd() => isSkilling = false;

    public float GetWeaponRange() => weaponRange;

    public void SetWeaponRange(float range) => weaponRange = range;

    public void RandomeChangePlayer()
    {
    }

    public void ChangePlayerModel(string changeId)
    {
    }

    public void LoadPlayerModel(string id)
    {
    }

    public void LoadPetModel(string petid)
    {
    }

    public void LoadShowPs()
    {
    }

    public void StartFire()
    {
    }

    public void StopFire()
    {
    }
}
