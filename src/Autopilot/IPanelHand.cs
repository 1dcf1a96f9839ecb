using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// What a player does with one panel or page beyond playing: read a dialog, follow the guide's finger, claim a
/// reward, open an egg. The session asks every hand in turn, before its own buttons, which button to press next.
/// </summary>
public interface IPanelHand
{
    /// <summary>True while this hand has something to do: the stick is left alone meanwhile.</summary>
    bool Wants(GameState state, UIManager manager);

    /// <summary>The button to press next, or an empty name when there is nothing to press now.</summary>
    (string Name, PanelType Panel) Next(ButtonFinger buttons, UIManager manager, GameState state);

    /// <summary>Told after the finger pressed a button this hand named.</summary>
    void Pressed(string name);
}
