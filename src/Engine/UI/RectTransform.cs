using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// The rectangle of a UI node inside its parent's rectangle. Anchors are fractions of the parent
/// rectangle; the pivot (fraction of this rectangle) is the point that <see cref="AnchoredPosition"/>
/// places, relative to the anchor point between the anchors. The node's local position stays the
/// truth that tweens and code may also move: the rectangle keeps its anchored position when the parent
/// changes size and reads it back when the local position was moved directly.
/// Under a root <see cref="Canvas"/> world units are screen pixels (origin bottom-left), so the
/// node's world position is its screen position.
/// </summary>
public sealed class RectTransform : Component, IRectTweenable
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;
    private Vector2 size;
    private Vector2 sizePivot;
    private Vector2 appliedReference;
    private Vector2 writtenLocal;
    private bool synced;
    private bool dirty = true;
    private Node? seenParentNode;
    private RectTransform? parentRect;
    private int seenParentVersion = -1;

    /// <summary>Adds a new child node with a rectangle under the given node.</summary>
    public static RectTransform Create(Node parent, string name)
    {
        var node = new Node(parent.Context, name, parent);
        return node.AddComponent<RectTransform>();
    }

    /// <summary>Bumped whenever the size or pivot changed, so children know to re-place themselves.</summary>
    internal int Version { get; private set; } = 1;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { Sync(); anchorMin = value; Changed(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { Sync(); anchorMax = value; Changed(); }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { Sync(); pivot = value; Changed(); }
    }

    /// <summary>Size beyond the anchors' span: the plain size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { Sync(); sizeDelta = value; Changed(); }
    }

    /// <summary>The pivot's position relative to the anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return anchoredPosition; }
        set { Sync(); anchoredPosition = value; Changed(); }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { Sync(); return anchoredPosition - (sizeDelta * pivot); }
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { Sync(); return anchoredPosition + (sizeDelta * (Vector2.One - pivot)); }
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in its own local units, relative to the pivot.</summary>
    public UiRect Rect
    {
        get { Sync(); return new UiRect(-pivot * size, size); }
    }

    /// <summary>Screen-pixel bounds of the rectangle (axis-aligned around its four corners).</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = new Vector2(corners[0].X, corners[0].Y);
            var max = min;
            for (var i = 1; i < 4; i++)
            {
                var p = new Vector2(corners[i].X, corners[i].Y);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }

            return UiRect.FromMinMax(min, max);
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y), whatever the anchors' span.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        Sync();
        var parentSize = ParentRect().Size;
        if (axis == 0)
        {
            sizeDelta.X = value - (parentSize.X * (anchorMax.X - anchorMin.X));
        }
        else
        {
            sizeDelta.Y = value - (parentSize.Y * (anchorMax.Y - anchorMin.Y));
        }

        Changed();
    }

    /// <summary>Anchors to the parent's corners with zero offsets: the rectangle covers its parent.</summary>
    public void StretchToParent()
    {
        Sync();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Changed();
    }

    /// <summary>World (screen-pixel) corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        var world = Node.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0), world);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.YMax, 0), world);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), world);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0), world);
    }

    /// <summary>
    /// Converts a screen point to a point in this rectangle's local units (relative to the pivot).
    /// False when the node is scaled flat and has no inverse.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }

        var local = Vector3.Transform(new Vector3(screenPoint, 0), inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Converts a point in local units (relative to the pivot) to a screen point.</summary>
    public Vector2 LocalPointToScreenPoint(Vector2 localPoint)
    {
        var world = Vector3.Transform(new Vector3(localPoint, 0), Node.WorldMatrix);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>True when the screen point lies inside the rectangle (rotation and scale respected).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && Rect.Contains(local);

    private void Changed()
    {
        dirty = true;
        Sync();
    }

    private UiRect ParentRect()
    {
        if (parentRect != null)
        {
            parentRect.Sync();
            return parentRect.Rect;
        }

        return default;
    }

    /// <summary>Brings size, rectangle and local position up to date with the parent's rectangle.</summary>
    internal void Sync()
    {
        var parentNode = Node.Parent;
        var reparented = !synced || !ReferenceEquals(parentNode, seenParentNode);
        if (reparented || (parentRect == null && parentNode != null) || (parentRect != null && parentRect.IsDestroyed))
        {
            seenParentNode = parentNode;
            var found = parentNode?.GetComponent<RectTransform>();
            reparented |= !ReferenceEquals(found, parentRect);
            parentRect = found;
        }

        if (parentRect == null && Node.GetComponent<Canvas>() is { } canvas)
        {
            SyncDrivenByCanvas(canvas);
            return;
        }

        var parent = ParentRect();
        var parentVersion = parentRect?.Version ?? 0;
        var local = Node.LocalPosition;
        var moved = synced && (local.X != writtenLocal.X || local.Y != writtenLocal.Y);
        if (!dirty && !reparented && !moved && parentVersion == seenParentVersion)
        {
            return;
        }

        var reference = parent.Min + (parent.Size * (anchorMin + ((anchorMax - anchorMin) * pivot)));
        if (moved || !synced)
        {
            // Code or a tween moved the node itself (or the rectangle is new): its local position wins.
            anchoredPosition = new Vector2(local.X, local.Y) - (reparented ? reference : appliedReference);
        }

        SetSize((parent.Size * (anchorMax - anchorMin)) + sizeDelta);
        appliedReference = reference;
        var target = reference + anchoredPosition;
        if (local.X != target.X || local.Y != target.Y)
        {
            Node.LocalPosition = new Vector3(target, local.Z);
        }

        writtenLocal = target;
        seenParentVersion = parentVersion;
        synced = true;
        dirty = false;
    }

    private void SyncDrivenByCanvas(Canvas canvas)
    {
        // A root canvas places its node on the screen and sets the size itself.
        canvas.UpdateScreen();
        SetSize(canvas.Size);
        var local = Node.LocalPosition;
        writtenLocal = new Vector2(local.X, local.Y);
        anchoredPosition = writtenLocal;
        synced = true;
        dirty = false;
    }

    private void SetSize(Vector2 value)
    {
        if (value != size || pivot != sizePivot)
        {
            size = value;
            sizePivot = pivot;
            Version++;
        }
    }
}
