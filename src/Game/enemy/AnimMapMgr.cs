using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Enemy animation by baked animation maps: each clip is a material that plays vertex animation from a texture
/// ([0] idle, [1] move, [2] run), its speed the property "_AnimSpeed"; the hit-point tint is "_RampColor" on the
/// tinted clips when the enemy table asks for it and the template has them.
/// </summary>
public class AnimMapMgr : IEnemyAnimMgr
{
    private const int IdleClip = 0;
    private const int MoveClip = 1;
    private const int RunClip = 2;

    public List<Material> animMaterialList = new();
    public List<Material> animRampMaterialList = new();

    /// <summary>The renderer animated; named by the template, or taken from this node at <see cref="Init"/>.</summary>
    public MeshRenderer? mRenderer;
    public MaterialPropertyBlock? block;
    public bool useRampColor;

    private List<Material> Clips => useRampColor ? animRampMaterialList : animMaterialList;

    public override void Init() => mRenderer ??= Node.GetComponent<MeshRenderer>();

    public override void Idle() => PutClip(IdleClip);

    public override void Move() => PutClip(MoveClip);

    public override void Run() => PutClip(RunClip);

    public override void SetSpeed(float speed)
    {
        block ??= new MaterialPropertyBlock();
        block.SetFloat(ShaderProperty.AnimSpeed, speed);
        mRenderer?.SetPropertyBlock(block);
    }

    public override void InitRampColorMats(EnemyData.EnemyDataCache cache)
    {
        block ??= new MaterialPropertyBlock();
        if (cache.RampColor >= 0f && animRampMaterialList.Count > 0)
        {
            useRampColor = true;
        }

        if (useRampColor)
        {
            PutClip(IdleClip);
            SetRampColor(1f);
        }
    }

    public override void SetRampColor(float hpPercent)
    {
        if (!useRampColor || block == null)
        {
            return;
        }

        block.SetFloat(ShaderProperty.RampColor, hpPercent);
        mRenderer?.SetPropertyBlock(block);
    }

    /// <summary>Shows a random clip of the current list, so that a crowd does not move in step.</summary>
    public void ChangeAnimMap()
    {
        var clips = Clips;
        if (clips.Count > 0 && mRenderer != null)
        {
            mRenderer.SharedMaterial = clips[Context.Random.Range(0, clips.Count)];
        }
    }

    private void PutClip(int index)
    {
        var clips = Clips;
        if (mRenderer == null || index >= clips.Count)
        {
            return;
        }

        mRenderer.SharedMaterial = clips[index];
    }
}
