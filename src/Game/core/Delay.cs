/*
 * Hides the node's direct children on waking and on each enabling, then shows them through a timed
 * call to DelayFunc.
 */
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Reveals the direct children of its node delayTime seconds after every enabling.</summary>
public sealed class Delay : Component
{
    public float delayTime = 1f;

    protected override void Awake() => SetChildrenActive(false);

    protected override void OnEnable()
    {
        // A call still pending from an earlier enabling would reveal the children before the new
        // delay ends.
        CancelInvoke(nameof(DelayFunc));
        SetChildrenActive(false);
        Invoke(nameof(DelayFunc), delayTime);
    }

    public void DelayFunc() => SetChildrenActive(true);

    private void SetChildrenActive(bool active)
    {
        for (var i = 0; i < Node.ChildCount; i++)
        {
            Node.GetChild(i).SetActive(active);
        }
    }
}
