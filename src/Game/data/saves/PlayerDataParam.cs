namespace Hatchling.Game;

/// <summary>The whole content of the file "PlayerData".</summary>
public sealed class PlayerDataParam
{
    public PlayerInfo playerInfo = new();
    public MissionParam missionData = new();
}
