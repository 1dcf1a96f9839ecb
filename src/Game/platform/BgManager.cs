using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Switches the backdrop of the showcase stage on and off.</summary>
public sealed class BgManager : MonoSingletonBase<BgManager>
{
    /// <summary>The backdrop object, set when the scene is built.</summary>
    public Node? bgObj;

    public override void Init()
    {
    }

    public void ShowBg() => bgObj?.SetActive(true);

    public void HideBg() => bgObj?.SetActive(false);
}
