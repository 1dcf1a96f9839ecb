using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// The context's UI: the enabled canvases, the text measurer, hit testing, the draw list and, in the
/// frame's input phase, pointer events to the UI and then to the joysticks (a press the UI takes
/// never reaches a joystick). Reached as <c>context.Ui</c>.
/// </summary>
public sealed class UiSystem
{
    private readonly EngineContext context;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> rootOrder = new();
    private readonly List<Joystick> joysticks = new();
    private readonly PointerDispatcher dispatcher = new();
    private ITextMeasurer textMeasurer = new EstimatedTextMeasurer();
    private bool pressOwnedByUi;

    internal UiSystem(EngineContext context) => this.context = context;

    /// <summary>Glyph metrics for text layout; the desktop sets one backed by the shipped font.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set => textMeasurer = value ?? new EstimatedTextMeasurer();
    }

    /// <summary>The pointer as the UI handlers see it.</summary>
    public PointerEventData Pointer => dispatcher.Data;

    /// <summary>The current press went down on a UI graphic (and so belongs to the UI until it ends).</summary>
    public bool PressTakenByUi => pressOwnedByUi;

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The root canvases in drawing order (sort order, ties by enabling order).</summary>
    public IReadOnlyList<Canvas> RootCanvases
    {
        get
        {
            rootOrder.Clear();
            foreach (var canvas in canvases)
            {
                if (canvas.IsRootCanvas)
                {
                    // Stable insertion: equal sort orders keep their enabling order.
                    var index = rootOrder.Count;
                    while (index > 0 && rootOrder[index - 1].SortOrder > canvas.SortOrder)
                    {
                        index--;
                    }

                    rootOrder.Insert(index, canvas);
                }
            }

            return rootOrder;
        }
    }

    /// <summary>The top-most graphic under the screen point that takes presses, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var roots = RootCanvases;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = UiRaycaster.Hit(roots[i].Node, screenPoint, false, true);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Whether a press at the point would land on the UI.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) != null;

    /// <summary>Fills the list with every visible graphic in drawing order (layouts brought up to date).</summary>
    public void BuildDrawList(List<UiDrawItem> items)
    {
        items.Clear();
        var roots = RootCanvases;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i].Node, 1f, false, default, items);
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(Joystick joystick)
    {
        if (!joysticks.Contains(joystick))
        {
            joysticks.Add(joystick);
        }
    }

    internal void Unregister(Joystick joystick) => joysticks.Remove(joystick);

    /// <summary>The input phase: UI events first, then the joysticks with what the UI left.</summary>
    internal void ProcessInput()
    {
        var input = context.Input;
        if (input.PointerPressed)
        {
            pressOwnedByUi = dispatcher.Press(Raycast(input.PointerPosition), input.PointerPosition);
        }
        else if (input.PointerHeld)
        {
            dispatcher.Move(input.PointerPosition, input.PointerDelta);
        }

        if (input.PointerReleased)
        {
            dispatcher.Release(this, input.PointerPosition, input.PointerCancelled);
        }

        var mayStart = input.PointerPressed && !pressOwnedByUi;
        for (var i = 0; i < joysticks.Count; i++)
        {
            if (joysticks[i].Process(input, mayStart))
            {
                mayStart = false;
            }
        }

        if (input.PointerReleased)
        {
            pressOwnedByUi = false;
        }
    }

    private static void Collect(Node node, float alpha, bool clipped, UiRect clip, List<UiDrawItem> items)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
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
                case CanvasGroup group when group.Enabled:
                    alpha *= group.Alpha;
                    break;
                case RectMask mask when mask.Enabled:
                    masks = true;
                    break;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        rect?.Sync();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                items.Add(new UiDrawItem(graphic, alpha, clipped, clip));
            }
        }

        if (masks && rect != null)
        {
            var bounds = rect.ScreenRect;
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
            if (clip.Width <= 0f || clip.Height <= 0f)
            {
                return;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], alpha, clipped, clip, items);
        }
    }
}
