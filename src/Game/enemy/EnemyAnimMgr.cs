using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Enemy animation by a state machine (parameters "IsRunHit" and "RunHitTrigger"), with the hit-point tint as
/// "_RampColor" in the renderer's property block when the enemy table asks for it and the template has a tinted material.
/// </summary>
public class EnemyAnimMgr : IEnemyAnimMgr, IAnimationEventReceiver
{
    public Animator? animator;

    /// <summary>The renderer tinted; named by the template, or taken from this node at <see cref="Init"/>.</summary>
    public MeshRenderer? mRenderer;
    public MaterialPropertyBlock? block;
    public Material? rampMat;
    public bool useRampColor;

    public override void Init() => mRenderer ??= Node.GetComponent<MeshRenderer>();

    public override void Idle()
    {
        animator?.SetBool("IsRunHit", false);
        PutRampMaterial();
    }

    // The state machine is not told: walking shows through the body's motion alone.
    public override void Move() => PutRampMaterial();

    public override void Run() => PutRampMaterial();

    public override void SetSpeed(float speed)
    {
        if (animator != null)
        {
            animator.Speed = speed;
        }
    }

    public override void StartRunHit()
    {
        if (animator != null)
        {
            animator.SetBool("IsRunHit", true);
            animator.SetTrigger("RunHitTrigger");
        }
    }

    public override void StopRunHit() => animator?.SetBool("IsRunHit", false);

    public override void InitRampColorMats(EnemyData.EnemyDataCache cache)
    {
        block ??= new MaterialPropertyBlock();

        // Once on, the tint stays on for this instance.
        if (cache.RampColor >= 0f && rampMat != null)
        {
            useRampColor = true;
        }

        if (useRampColor)
        {
            PutRampMaterial();
            SetBlockRamp(1f);
        }
    }

    public override void SetRampColor(float hpPercent)
    {
        if (useRampColor)
        {
            SetBlockRamp(hpPercent);
        }
    }

    /// <summary>The rush moment of the charge clip.</summary>
    public void StartRunHitCallBack() => RaiseStartRunHit();

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == nameof(StartRunHitCallBack))
        {
            StartRunHitCallBack();
        }
    }

    private void PutRampMaterial()
    {
        if (useRampColor && mRenderer != null)
        {
            mRenderer.SharedMaterial = rampMat;
        }
    }

    private void SetBlockRamp(float value)
    {
        if (block == null || mRenderer == null)
        {
            return;
        }

        block.SetFloat(ShaderProperty.RampColor, value);
        mRenderer.SetPropertyBlock(block);
    }
}
