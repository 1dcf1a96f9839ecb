using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Pointer hit testing of one canvas tree, top-most first: later siblings before earlier ones, children
/// before their parent. Skips inactive nodes, graphics that are off or not raycast targets, subtrees
/// whose canvas group does not block raycasts, points outside a mask, graphics whose nearest canvas
/// has raycasting off, and hits a raycast filter on the node or above refuses.
/// </summary>
internal static class UiRaycaster
{
    public static Graphic? Hit(Node node, Vector2 point, bool raycastOn, bool blocks)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        var components = node.Components;
        RectTransform? rect = null;
        var masks = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect = r;
                    break;
                case Canvas { Enabled: true } canvas:
                    raycastOn = canvas.RaycastEnabled;
                    break;
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    blocks = false;
                    break;
                case RectMask { Enabled: true }:
                    masks = true;
                    break;
            }
        }

        if (!blocks || (masks && rect != null && !rect.ContainsScreenPoint(point)))
        {
            return null;
        }

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Hit(children[i], point, raycastOn, blocks);
            if (hit != null)
            {
                return hit;
            }
        }

        if (!raycastOn)
        {
            return null;
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                && graphic.ContainsScreenPoint(point) && PassesFilters(node, point))
            {
                return graphic;
            }
        }

        return null;
    }

    private static bool PassesFilters(Node node, Vector2 point)
    {
        for (var current = node; current != null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IRaycastFilter filter and Component { Enabled: true } && !filter.IsRaycastLocationValid(point))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
