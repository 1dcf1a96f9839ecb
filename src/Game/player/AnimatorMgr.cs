using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Turns the game's requests into parameters of a hero model's animation state machine. Layer 1 is the
/// shooting layer: full weight in play, none in the dead, winning and losing poses.
/// </summary>
public sealed class AnimatorMgr : Component
{
    public const string IsMove = "IsMove";
    public const string IsShoot = "IsShoot";
    public const string IsDead = "IsDead";
    public const string IsWin = "IsWin";
    public const string IsLose = "IsLose";
    public const string IsFly = "IsFly";
    public const string ShootModeInt = "ShootModeInt";
    public const string ShootShake = "ShootShake";
    public const string SkillMode = "SkillMode";
    public const string DeadTrigger = "DeadTrigger";
    public const string WinTrigger = "WinTrigger";
    public const string LoseTrigger = "LoseTrigger";
    public const string FlyTrigger = "FlyTrigger";
    public const string SkillTrigger = "SkillTrigger";
    public const int ShootLayer = 1;

    /// <summary>The model's state machine; set on the template.</summary>
    public Animator? anim;
    public bool testMode;

    public void Init() => ResetToInit();

    public void ResetToInit()
    {
        if (anim == null)
        {
            return;
        }

        anim.SetBool(IsMove, false);
        anim.SetBool(IsShoot, false);
        anim.SetBool(IsDead, false);
        anim.SetBool(IsWin, false);
        anim.SetBool(IsLose, false);
        anim.SetBool(IsFly, false);
        anim.SetLayerWeight(ShootLayer, 1f);
        anim.Speed = 1f;
    }

    public void Shoot() => anim?.SetBool(IsShoot, true);

    public void StopShoot() => anim?.SetBool(IsShoot, false);

    public void SetShootMode(int mode) => anim?.SetInteger(ShootModeInt, mode);

    public void SetShootShake(float shake) => anim?.SetFloat(ShootShake, shake);

    public void Move() => anim?.SetBool(IsMove, true);

    public void StopMove() => anim?.SetBool(IsMove, false);

    public void Dead() => EndPose(DeadTrigger, IsDead);

    public void Win() => EndPose(WinTrigger, IsWin);

    public void Lose() => EndPose(LoseTrigger, IsLose);

    /// <summary>Hanging from the fly object: the shooting layer keeps its weight (the right hand fires on).</summary>
    public void Fly()
    {
        anim?.SetTrigger(FlyTrigger);
        anim?.SetBool(IsFly, true);
    }

    public void Skill(float skillMode)
    {
        anim?.SetTrigger(SkillTrigger);
        anim?.SetFloat(SkillMode, skillMode);
    }

    /// <summary>Playback speed; 0 while the game is paused.</summary>
    public void SetSpeed(float speed)
    {
        if (anim != null)
        {
            anim.Speed = speed;
        }
    }

    private void EndPose(string trigger, string flag)
    {
        if (anim == null)
        {
            return;
        }

        anim.SetTrigger(trigger);
        anim.SetBool(flag, true);
        anim.SetLayerWeight(ShootLayer, 0f);
    }
}
