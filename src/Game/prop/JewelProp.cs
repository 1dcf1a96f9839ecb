namespace Hatchling.Game;

/// <summary>A jewel: collecting it counts one jewel of the level.</summary>
public sealed class JewelProp : IProp
{
    public override void BeTouch()
    {
    }
}
