using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// A text label that stands at a point of the world: the text lives on a screen canvas and follows the
/// node's place as the main camera sees it, shown while the node is. The engine has no text in the world,
/// so the guide point's hints are labelled this way.
/// </summary>
public sealed class WorldLabel : Component, ILateUpdate
{
    public Text? text;
    public Canvas? canvas;
    public Vector3 offset;

    public void LateUpdate()
    {
        if (text == null || canvas == null)
        {
            return;
        }

        var camera = Context.Rendering.MainCamera;
        var screen = camera?.WorldToScreenPoint(Node.Position + offset) ?? new Vector3(0f, 0f, -1f);
        var shown = screen.Z > 0f;
        if (text.Node.ActiveSelf != shown)
        {
            text.Node.SetActive(shown);
        }

        if (shown)
        {
            text.RectTransform.AnchoredPosition = new Vector2(screen.X, screen.Y) / MathF.Max(canvas.ScaleFactor, 1e-3f);
        }
    }

    protected override void OnDisable() => text?.Node.SetActive(false);
}
