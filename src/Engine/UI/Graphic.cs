using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Something a canvas draws in its node's rectangle and that pointer hit testing can find.
/// <see cref="Color"/> is RGBA in 0..1 (System.Numerics x, y, z, w); controls lay their state colour
/// (pressed tint, a toggle's mark) over it through <see cref="StateColor"/>, so code that sets the
/// colour and a button's tint do not fight.
/// </summary>
public abstract class Graphic : Component, IColorTweenable
{
    private RectTransform? rectTransform;

    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>A material of its own for effects that animate its properties (a light band); null draws plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether pointer hit testing can find this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplier set by the controls that own this graphic (tint transitions, toggle marks).</summary>
    public Vector4 StateColor { get; set; } = Vector4.One;

    public RectTransform RectTransform
    {
        get
        {
            if (rectTransform == null || rectTransform.IsDestroyed)
            {
                rectTransform = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
            }

            return rectTransform;
        }
    }

    /// <summary>Colour as drawn before the canvas groups' alpha: own colour times state colour.</summary>
    public Vector4 EffectiveColor => Color * StateColor;

    /// <summary>Hit test against the shape in screen points; the rectangle by default.</summary>
    public virtual bool ContainsScreenPoint(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);
}
