using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>An egg lying in the level: shows the model of the level's egg and records it as the level's award.</summary>
public sealed class EggProp : IProp
{
    /// <summary>The level table's egg id that stands for a random choice between the two eggs.</summary>
    public const string RandomEggId = "3";

    public Node?[] eggTranList = new Node?[2];
    public string eggId = string.Empty;

#pragma warning disable IDE1006 // The pickups' own name for their show hook.
    public override void onShow()
#pragma warning restore IDE1006
    {
        var id = LevelData.Instance.GetCreateEggId(PlayerData.Instance.CurLv);
        if (id == RandomEggId)
        {
            id = Context.Random.Range(1, 3) == 1 ? "1" : "2";
        }

        if (id == "1")
        {
            ShowModel(0);
        }
        else if (id == "2")
        {
            ShowModel(1);
        }

        eggId = id;
        GameData.Instance.curLvEggId = id;
    }

    private void ShowModel(int shown)
    {
        for (var i = 0; i < eggTranList.Length; i++)
        {
            eggTranList[i]?.SetActive(i == shown);
        }

        rotateObj = eggTranList[shown];
    }
}
