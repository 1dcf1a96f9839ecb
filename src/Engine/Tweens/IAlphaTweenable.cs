namespace Hatchling.Engine;

/// <summary>Something with one opacity, e.g. a canvas group: <see cref="UiTweenExtensions.DOFade(IAlphaTweenable, float, float)"/> tweens it.</summary>
public interface IAlphaTweenable : ITweenTarget
{
    /// <summary>Opacity, 0 transparent to 1 opaque.</summary>
    float Alpha { get; set; }
}
