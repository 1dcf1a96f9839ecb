using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Keeps the whole reference layout on screen: a window wider than the reference shape scales the canvas by
/// its height, a narrower one by its width, so a landscape window cuts nothing off a portrait panel.
/// </summary>
public sealed class CanvasAspectFit : Component, IUpdate
{
    public void Update()
    {
        var canvas = Node.GetComponent<Canvas>();
        if (canvas == null)
        {
            return;
        }

        var input = Context.Input;
        var reference = canvas.ReferenceResolution;
        var wider = input.ScreenWidth * reference.Y > input.ScreenHeight * reference.X;
        canvas.MatchWidthOrHeight = wider ? 1f : 0f;
    }
}
