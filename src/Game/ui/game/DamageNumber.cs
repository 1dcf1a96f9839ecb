using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>One number of the damage layer, reused from hit to hit: its node and label are made once.</summary>
public sealed class DamageNumber
{
    public DamageNumber(Node node)
    {
        Node = node;
        Label = node.GetComponentInChildren<Text>(includeInactive: true);
        if (Label == null)
        {
            Log.Error("Damage number \"" + node.Name + "\" has no Text: its hits show nothing");
            return;
        }

        // Laid out once now, so that the label's list of lines is made before play rather than at its first hit.
        _ = Label.LayoutWidth;
    }

    public Node Node { get; }

    public Text? Label { get; }

    /// <summary>Shown now.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>The damage of the hits it adds up.</summary>
    public int Total { get; internal set; }

    /// <summary>Shown large: a big hit, or hits adding up to one.</summary>
    public bool IsBig { get; internal set; }

    /// <summary>The enemy whose next hits add to it; null once it died (its body goes back to the pool).</summary>
    public Enemy? Enemy { get; internal set; }

    /// <summary>The world point it rises from: the enemy's head at the last hit.</summary>
    internal Vector3 Anchor { get; set; }

    /// <summary>Seconds since the last hit added to it.</summary>
    internal float Age { get; set; }

    /// <summary>Canvas units risen so far; a hit added to it renews its life but never drops it back.</summary>
    internal float Rise { get; set; }

    /// <summary>Canvas units it stands above its place, so that it does not cover the numbers shown before it.</summary>
    internal float Lift { get; set; }

    /// <summary>The scale its pop starts at.</summary>
    internal float Pop { get; set; }

    /// <summary>When it was taken (a running count), so the oldest is the one taken for a new hit.</summary>
    internal int Taken { get; set; }
}
