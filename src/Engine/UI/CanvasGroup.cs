namespace Hatchling.Engine;

/// <summary>
/// Fades and gates a whole subtree: <see cref="Alpha"/> multiplies into every graphic below,
/// <see cref="Interactable"/> false makes the controls below ignore presses (they still block them),
/// <see cref="BlocksRaycasts"/> false lets presses pass through the subtree to whatever lies beneath.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTweenable
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True unless an enabled group on the node or an ancestor switches interaction off.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var current = node; current != null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Interactable: false } group && group.Enabled)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
