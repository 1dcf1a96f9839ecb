/*
 * Holds progress in plain public fields whose initial values are the state before anything is
 * loaded or earned; it has no logic, so its users must keep ids and lists consistent.
 */
namespace Hatchling.Game;

/// <summary>The player's progress as saved; the lists are indexed by item id minus one.</summary>
public sealed class PlayerInfo
{
    public int curJewelCount;
    public int curLv = 1;
    public string curSkinId = "1";
    public List<SkinInfo> skinList = new();
    /// <summary>
    /// By the minus-one rule "0" would give index -1, so it matches no list entry.
    /// </summary>
    public string curPetId = "0";
    public List<PetInfo> petList = new();
    public string curSkillId = "1";
    public List<SkillInfo> skillList = new();
    public string selectSkinId = "0";
    public string selectPetId = "0";
    public string selectSkillId = "0";
    public int playerDeadCount;
    public bool isFirstEnterGame = true;
    public string finishDialogKey = "";
    public List<int> finishGuideSteps = new();
    public bool isUsedFreeReborn;
    public int gameScoreMult = 3;
    public int skinAdTimes;
    public int skillAdTimes;
}
