using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// The one pointer as the UI event handlers see it. A single instance is reused for every event;
/// read it inside the handler, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Current position in screen points (origin bottom-left).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen points.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The graphic the press landed on, if any.</summary>
    public Graphic? PressGraphic { get; internal set; }

    /// <summary>The node that received the pointer-down (and may get the click).</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The node that receives the drag events.</summary>
    public Node? PointerDrag { get; internal set; }

    /// <summary>The pointer moved past the drag threshold with a drag handler under it.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Still a tap: no drag took over and the press was not lost.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The press ended because the window lost focus or the pointer left it.</summary>
    public bool Cancelled { get; internal set; }
}
