namespace Hatchling.Game;

/// <summary>Which of a pop-in panel's opening and closing animate.</summary>
public enum FadeTween
{
    Both = 0,
    FadeIn = 1,
    FadeOut = 2,
}
