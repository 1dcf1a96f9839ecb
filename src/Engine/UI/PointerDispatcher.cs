using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Turns the one pointer's press, movement and release into handler calls. A node handles an event when
/// one of its active, enabled components implements the handler; every such component on it is called.
/// Release order: pointer-up, click (still over the pressed control, no drag, not lost), end of drag.
/// </summary>
internal sealed class PointerDispatcher
{
    /// <summary>Screen points the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);

    private bool active;

    public PointerEventData Data { get; } = new();

    /// <summary>A press went down on the hit graphic (or on nothing); true when the UI takes it.</summary>
    public bool Press(Graphic? hit, Vector2 position)
    {
        Reset();
        Data.Position = position;
        Data.Delta = Vector2.Zero;
        Data.PressPosition = position;
        if (hit == null)
        {
            return false;
        }

        active = true;
        Data.PressGraphic = hit;
        Data.EligibleForClick = true;
        var pressed = FindHandler<IPointerDownHandler>(hit.Node);
        Send(pressed, Down);
        Data.PointerPress = pressed ?? FindHandler<IPointerClickHandler>(hit.Node);
        Data.PointerDrag = FindHandler<IDragHandler>(hit.Node);
        Send(Data.PointerDrag, InitDrag);
        return true;
    }

    public void Move(Vector2 position, Vector2 delta)
    {
        if (!active)
        {
            return;
        }

        Data.Position = position;
        Data.Delta = delta;
        if (Data.PointerDrag == null)
        {
            return;
        }

        if (!Data.Dragging && Vector2.Distance(position, Data.PressPosition) >= DragThreshold)
        {
            Send(Data.PointerDrag, BeginDrag);
            Data.Dragging = true;
            if (Data.PointerPress != Data.PointerDrag)
            {
                // The drag takes over: the pressed control lets go and will not click.
                Send(Data.PointerPress, Up);
                Data.EligibleForClick = false;
                Data.PointerPress = null;
            }
        }

        if (Data.Dragging && delta != Vector2.Zero)
        {
            Send(Data.PointerDrag, Drag);
        }
    }

    public void Release(UiSystem ui, Vector2 position, bool cancelled)
    {
        if (!active)
        {
            return;
        }

        Data.Position = position;
        Data.Cancelled = cancelled;
        var pressed = Data.PointerPress;
        Send(pressed, Up);
        if (pressed != null && Data.EligibleForClick && !cancelled
            && ui.Raycast(position) is { } under && FindHandler<IPointerClickHandler>(under.Node) == pressed)
        {
            Send(pressed, Click);
        }

        if (Data.Dragging)
        {
            Send(Data.PointerDrag, EndDrag);
        }

        Reset();
    }

    private void Reset()
    {
        active = false;
        Data.PressGraphic = null;
        Data.PointerPress = null;
        Data.PointerDrag = null;
        Data.Dragging = false;
        Data.EligibleForClick = false;
        Data.Cancelled = false;
    }

    /// <summary>The node itself or the nearest ancestor with an active component implementing T.</summary>
    private static Node? FindHandler<T>(Node start)
        where T : class
    {
        for (var node = start; node != null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return node;
                }
            }
        }

        return null;
    }

    private void Send<T>(Node? node, Action<T, PointerEventData> call)
        where T : class
    {
        if (node == null)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, Data);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{components[i]} pointer handler");
                }
            }
        }
    }
}
