using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A button that shrinks to 0.9 and darkens its graphics to 0.8 while pressed, and bounces back on release.
/// Graphics on a node with <see cref="IgnoreButtonColorTween"/> keep their colour. Its own colour tint is off,
/// since the darkening is the press feedback.
/// </summary>
public class UIButtonTween : Button
{
    public GraphicParam[] graphicParams = [];
    public Vector3 oriScale = Vector3.One;
    public readonly List<Tween> tweens = [];

    private const float PressedShade = 0.8f;
    private const float PressedScale = 0.9f;
    private bool recorded;

    public UIButtonTween() => PressedColor = NormalColor;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
        {
            return;
        }

        Record();

        // A press during the release bounce takes over from it instead of fighting it.
        KillTweens();
        tweens.Add(Node.DOScale(new Vector3(oriScale.X * PressedScale, oriScale.Y * PressedScale, 1f), 0.17f).SetEase(Ease.OutSine));
        foreach (var param in graphicParams)
        {
            if (Tinted(param))
            {
                var c = param.Color;
                tweens.Add(param.Graphic.DOColor(new Vector4(c.X * PressedShade, c.Y * PressedShade, c.Z * PressedShade, 1f), 0.2f));
            }
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (!IsInteractable())
        {
            return;
        }

        Record();
        KillTweens();
        tweens.Add(Node.DOScale(oriScale, 0.7f).SetEase(Ease.OutBounce));
        foreach (var param in graphicParams)
        {
            if (Tinted(param))
            {
                tweens.Add(param.Graphic.DOColor(param.Color, 0.2f));
            }
        }
    }

    /// <summary>Templates are built top-down, so the graphics below are known only once the button starts.</summary>
    protected override void Start() => Record();

    private static bool Tinted(GraphicParam param) => param.Graphic.Node.GetComponent<IgnoreButtonColorTween>() == null;

    private void Record()
    {
        if (recorded)
        {
            return;
        }

        recorded = true;
        var graphics = new List<Graphic>();
        Node.GetComponentsInChildren(graphics, includeInactive: true);
        graphicParams = new GraphicParam[graphics.Count];
        for (var i = 0; i < graphics.Count; i++)
        {
            graphicParams[i] = new GraphicParam(graphics[i], graphics[i].Color);
        }

        oriScale = Node.LocalScale;
    }

    private void KillTweens()
    {
        foreach (var tween in tweens)
        {
            tween.Kill();
        }

        tweens.Clear();
    }
}
