using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// One HUD jewel flying from a pick to the counter, reused from flight to flight: its node, its burst and the
/// two callbacks of its sequence are made once, so a pick in play allocates nothing.
/// </summary>
public sealed class FlyingJewel
{
    private readonly Node? burst;
    private readonly Action<FlyingJewel> landed;

    public FlyingJewel(Node node, Action<FlyingJewel> landed)
    {
        Node = node;
        this.landed = landed;
        burst = node.Find(GameUIPanel.JewelPsName);

        // The burst's parts wake now, while the jewel is made, not at its first show in play.
        burst?.SetActive(true);
        burst?.SetActive(false);
        ShowBurst = () => burst?.SetActive(true);
        Land = () => this.landed(this);
    }

    public Node Node { get; }

    /// <summary>The sequence's start of the last shrink: the burst shows as the jewel reaches the counter.</summary>
    public Action ShowBurst { get; }

    /// <summary>The end of the flight: the jewel goes back to its panel's spares.</summary>
    public Action Land { get; }

    public void Launch(Node container)
    {
        Node.SetParent(container, false);
        Node.SetActive(true);
        burst?.SetActive(false);
    }
}
