using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A guide mask with a hole over one control (<see cref="target"/>): the hole starts at least as large as the
/// screen and shrinks onto the control, and an effect (a ring or a frame) appears around it once it is nearly
/// there. The hole is written into the mask image's material (<see cref="CenterProperty"/> and the extents of
/// the kind) in the canvas's units around its middle, which the mask's drawing reads. The hole keeps to its
/// control while that slides or grows (a page or a bar still moving in).
/// </summary>
public abstract class GuidanceController : Component, IUpdate
{
    public const string CenterProperty = "_Center";

    /// <summary>How near (canvas units) the shrinking hole must come before the effect shows.</summary>
    public const float EffectReach = 5f;

    private const float SettleEpsilon = 0.01f;

    public Canvas? canvas;
    public RectTransform? target;
    public bool isSetMaskOffsetDone;

    protected Vector4 center;
    protected Material? material;
    private bool effectShown;

    /// <summary>Seconds the shrink takes, about.</summary>
    protected abstract float ShrinkTime { get; }

    /// <summary>The effect image around the hole (ring or frame).</summary>
    protected abstract Image? Effect { get; }

    /// <summary>The point's canvas position: the point taken as a screen point, in the canvas rectangle's local units.</summary>
    public static Vector2 WorldToCanvasPos(Canvas canvas, Vector3 p) =>
        canvas.RectTransform.ScreenPointToLocalPoint(new Vector2(p.X, p.Y), out var local) ? local : Vector2.Zero;

    public void SetTarget(RectTransform? node)
    {
        target = node;
        RefreshMask();
    }

    /// <summary>Measures the target again and restarts the shrink from the larger of the current hole and the screen.</summary>
    public void RefreshMask()
    {
        isSetMaskOffsetDone = false;
        effectShown = false;
        if (!Measure())
        {
            return;
        }

        GrowToScreen(CanvasCorners());
        WriteHole();
    }

    public abstract void ShowMaskEffect();

    public void HideMaskEffect()
    {
        if (Effect is not { } effect)
        {
            return;
        }

        effect.DOKill();
        effect.Node.DOKill();
        effect.Color = new Vector4(1f, 1f, 1f, 0f);
        effect.Node.SetActive(false);
    }

    public void Update()
    {
        if (!Measure())
        {
            return;
        }

        var dt = Context.Time.DeltaTime;
        var moved = Shrink(dt, ShrinkTime);
        if (!effectShown && IsNear(EffectReach))
        {
            effectShown = true;
            ShowMaskEffect();
        }
        else if (effectShown)
        {
            PlaceEffect();
        }

        if (!moved)
        {
            isSetMaskOffsetDone = true;
        }

        WriteHole();
    }

    /// <summary>Reads the target's corners (bottom-left, top-left, top-right, bottom-right) into canvas units and sets the centre and the target extents.</summary>
    protected abstract void MeasureTarget(Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight);

    /// <summary>Grows the current extents to reach the farthest canvas corner from the centre (never shrinks them).</summary>
    protected abstract void GrowToScreen(ReadOnlySpan<Vector2> canvasCorners);

    /// <summary>One smoothing step towards the target extents; false when the step no longer moves them.</summary>
    protected abstract bool Shrink(float dt, float smoothTime);

    /// <summary>Whether the current extents are within the reach of the target ones.</summary>
    protected abstract bool IsNear(float reach);

    /// <summary>Writes the current extents into the material.</summary>
    protected abstract void WriteExtents(Material mask);

    /// <summary>Sizes the effect around the target extents.</summary>
    protected abstract void SizeEffect(RectTransform effect);

    /// <summary>Shows the effect at the hole, sized, fading in over a second.</summary>
    protected void ShowEffectAtHole()
    {
        if (Effect is not { } effect)
        {
            return;
        }

        effect.Node.SetActive(true);
        PlaceEffect();
        effect.DOKill();
        effect.Color = new Vector4(1f, 1f, 1f, 0f);
        effect.DOFade(1f, 1f);
    }

    /// <summary>The critically damped step of a value towards a goal (a spring that never overshoots).</summary>
    protected static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - goal;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var next = goal + ((change + temp) * exp);
        if ((goal - current > 0f) == (next > goal))
        {
            next = goal;
            velocity = 0f;
        }

        return next;
    }

    protected static bool Settled(float next, float current) => MathF.Abs(next - current) <= SettleEpsilon;

    protected static float Farthest(Vector2 from, ReadOnlySpan<Vector2> points, int first, int step)
    {
        var farthest = 0f;
        for (var i = first; i < points.Length; i += step)
        {
            farthest = MathF.Max(farthest, Vector2.Distance(from, points[i]));
        }

        return farthest;
    }

    private bool Measure()
    {
        var mask = material ??= MaskMaterial();
        if (target == null || target.IsDestroyed || mask == null || (canvas ??= Node.GetComponentInParent<Canvas>()) is not { } root)
        {
            return false;
        }

        Span<Vector3> world = stackalloc Vector3[4];
        target.GetWorldCorners(world);
        MeasureTarget(WorldToCanvasPos(root, world[0]), WorldToCanvasPos(root, world[1]), WorldToCanvasPos(root, world[2]), WorldToCanvasPos(root, world[3]));
        return true;
    }

    private Vector2[] CanvasCorners()
    {
        var rect = canvas!.RectTransform.Rect;
        return [rect.Min, new Vector2(rect.X, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.Y)];
    }

    private void WriteHole()
    {
        if (material == null)
        {
            return;
        }

        material.SetVector(CenterProperty, center);
        WriteExtents(material);
    }

    private void PlaceEffect()
    {
        if (Effect is not { } effect || canvas == null)
        {
            return;
        }

        var screen = canvas.RectTransform.LocalPointToScreenPoint(new Vector2(center.X, center.Y));
        effect.Node.Position = new Vector3(screen, effect.Node.Position.Z);
        SizeEffect(effect.RectTransform);
    }

    private Material? MaskMaterial() =>
        Node.GetComponent<Image>() is { } image ? image.Material ??= new Material(Node.Name) : null;
}
