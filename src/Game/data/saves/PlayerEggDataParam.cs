namespace Hatchling.Game;

/// <summary>The whole content of the file "PlayerEggData"; egg positions are 0-based, in decimal.</summary>
public sealed class PlayerEggDataParam
{
    /// <summary>Position of the current (hatching) egg.</summary>
    public string curEggId = "0";

    /// <summary>Position of the egg highlighted on the egg page.</summary>
    public string selectEggId = "0";
    public List<EggInfoParam> eggList = new();
}
