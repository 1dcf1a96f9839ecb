namespace Hatchling.Content;

/// <summary>The button colours: green goes on, yellow pays by video, blue is neutral, red refuses, grey is locked.</summary>
public enum UiButtonStyle
{
    Green,
    Yellow,
    Blue,
    Red,
    Grey,
}
