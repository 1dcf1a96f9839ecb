using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>An egg lying in the level: shows the model of the level's egg and records it as the level's award.</summary>
public sealed class EggProp : IProp
{
    public Node?[] eggTranList = new Node?[2];
    public string eggId = string.Empty;

#pragma warning disable IDE1006 // The pickups' own name for their show hook.
    public override void onShow()
#pragma warning restore IDE1006
    {
    }
}
