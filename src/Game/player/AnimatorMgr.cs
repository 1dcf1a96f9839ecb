using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Turns the game's requests into parameters of a hero model's animation state machine.</summary>
public sealed class AnimatorMgr : Component
{
    public Animator? anim;
    public bool testMode;

    public void Init() => ResetToInit();

    public void ResetToInit()
    {
    }

    public void Shoot()
    {
    }

    public void StopShoot()
    {
    }

    public void SetShootMode(int mode)
    {
    }

    public void SetShootShake(float shake)
    {
    }

    public void Move()
    {
    }

    public void StopMove()
    {
    }

    public void Dead()
    {
    }

    public void Win()
    {
    }

    public void Lose()
    {
    }

    public void Fly()
    {
    }

    public void Skill(float skillMode)
    {
    }

    public void SetSpeed(float speed)
    {
    }
}
