namespace Hatchling.Game;

/// <summary>A jewel: collecting it counts one jewel of the level.</summary>
public sealed class JewelProp : IProp
{
    public override void BeTouch()
    {
        // Counted once: a touch in the frame its timer ran out, or a second contact, finds it recycled.
        if (isRecycle)
        {
            return;
        }

        var position = Node.Position;
        base.BeTouch();
        GameData.Instance.AddJewel(position);
        AudioManager.Instance.PlaySound(SoundName.Coin_Pick);
    }
}
