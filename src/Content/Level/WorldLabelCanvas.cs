using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>Owns the screen canvas of an object's <see cref="WorldLabel"/>s: shown with the object, destroyed with it.</summary>
public sealed class WorldLabelCanvas : Component
{
    public Canvas? canvas;

    protected override void OnEnable() => canvas?.Node.SetActive(true);

    protected override void OnDisable() => canvas?.Node.SetActive(false);

    protected override void OnDestroy() => canvas?.Node.Destroy();
}
