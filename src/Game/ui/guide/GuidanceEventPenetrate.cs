using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The guide mask's touch filter: the mask takes every press except those inside the target image, which go
/// on to what lies beneath (the guided button); without a target the mask takes them all.
/// </summary>
public sealed class GuidanceEventPenetrate : Component, IRaycastFilter
{
    public Image? targetImage;

    public void SetTargetImage(Image? image) => targetImage = image;

    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        targetImage is not { } image || !image.Node.ActiveInHierarchy || !image.RectTransform.ContainsScreenPoint(screenPoint);
}
