using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// The root of a UI tree. A root canvas (its node's parent has no rectangle; keep it at the scene root)
/// lays its tree out on <see cref="ReferenceResolution"/> scaled to the screen: the scale is
/// 2^lerp(log2(screen width / reference width), log2(screen height / reference height), match).
/// Root canvases draw in <see cref="SortOrder"/> (ties in the order they were enabled); a canvas
/// nested inside another draws in place. <see cref="RaycastEnabled"/> switches pointer hit testing of
/// the graphics whose nearest canvas this is.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(1080f, 1920f);
    private float matchWidthOrHeight;
    private int screenWidth;
    private int screenHeight;
    private Vector2 appliedReference;
    private float appliedMatch = -1f;
    private bool expandToFit;
    private bool appliedExpand;

    /// <summary>The layout's reference size in canvas units.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = Vector2.Max(value, Vector2.One);
    }

    /// <summary>0 follows the screen width, 1 the screen height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Keeps the whole reference rectangle on screen: the scale is the smaller of the width and height ratios and the
    /// canvas grows along the other side (a portrait layout in a landscape window). Overrides <see cref="MatchWidthOrHeight"/>.
    /// </summary>
    public bool ExpandToFit
    {
        get => expandToFit;
        set => expandToFit = value;
    }

    public int SortOrder { get; set; }

    /// <summary>Pointer hit testing for this canvas's graphics (the panel framework turns it off during animations).</summary>
    public bool RaycastEnabled { get; set; } = true;

    /// <summary>Screen pixels per canvas unit (root canvases; 1 for nested ones).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas rectangle's size in canvas units: the screen divided by the scale.</summary>
    public Vector2 Size { get; private set; } = new(1080f, 1920f);

    public RectTransform RectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>True when this canvas lays out on the screen itself rather than inside another rectangle.</summary>
    public bool IsRootCanvas => Node.Parent?.GetComponent<RectTransform>() == null;

    /// <summary>Creates a root canvas node at the scene root.</summary>
    public static Canvas Create(EngineContext context, string name, int sortOrder = 0)
    {
        var node = new Node(context, name);
        node.AddComponent<RectTransform>();
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>The scale factor for a screen size and a reference layout (the scale-with-screen-size rule).</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }

    protected override void OnEnable()
    {
        // The rectangle is what places a root canvas on the screen.
        _ = RectTransform;
        Context.Ui.Register(this);
    }

    protected override void OnDisable() => Context.Ui.Unregister(this);

    /// <summary>Places a root canvas on the current screen: centred, scaled, sized in canvas units.</summary>
    internal void UpdateScreen()
    {
        var width = Math.Max(1, Context.Input.ScreenWidth);
        var height = Math.Max(1, Context.Input.ScreenHeight);
        if (width == screenWidth && height == screenHeight && appliedReference == referenceResolution && appliedMatch == matchWidthOrHeight && appliedExpand == expandToFit)
        {
            return;
        }

        screenWidth = width;
        screenHeight = height;
        appliedReference = referenceResolution;
        appliedMatch = matchWidthOrHeight;
        appliedExpand = expandToFit;
        ScaleFactor = expandToFit
            ? MathF.Min(width / referenceResolution.X, height / referenceResolution.Y)
            : ComputeScaleFactor(new Vector2(width, height), referenceResolution, matchWidthOrHeight);
        Size = new Vector2(width, height) / ScaleFactor;
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        Node.LocalPosition = new Vector3(width * 0.5f, height * 0.5f, 0f);
    }
}
