namespace Hatchling.Game;

/// <summary>The 3D egg on the showcase stage. Placeholder until egg hatching arrives.</summary>
public sealed class EggControl : MonoSingletonBase<EggControl>
{
    public override void Init()
    {
    }

    public void Show()
    {
    }

    public void OnRecycle()
    {
    }
}
