using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A brief bright flash over every renderer of an enemy when it is hit. Each renderer keeps its other overrides
/// (the hit-point tint, the animation speed); the component sleeps when no flash runs.
/// </summary>
public sealed class HitFlash : Component, IUpdate
{
    private const float FlashTime = 0.12f;

    /// <summary>The renderers that flash; filled by the template.</summary>
    public List<MeshRenderer> renderers = new();

    private readonly MaterialPropertyBlock scratch = new();
    private float left;

    /// <summary>Starts (or restarts) the flash at full strength.</summary>
    public void Play()
    {
        left = FlashTime;
        Apply(1f);
        Enabled = true;
    }

    public void Update()
    {
        left -= Context.Time.DeltaTime;
        if (left > 0f)
        {
            Apply(left / FlashTime);
            return;
        }

        Enabled = false;
    }

    protected override void OnDisable()
    {
        left = 0f;
        Apply(0f);
    }

    private void Apply(float amount)
    {
        foreach (var renderer in renderers)
        {
            renderer.GetPropertyBlock(scratch);
            scratch.SetFloat(ShaderProperty.HitFlash, amount);
            renderer.SetPropertyBlock(scratch);
        }
    }
}
