using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The section pool list of the level authoring ("Data/JSON/SectionPoolData"). Saves go to a fixed
/// file under the data directory; a level tool that wants the packaged copy runs with the resource
/// folder as its data directory.
/// </summary>
public sealed class SectionPoolData : SingletonBase<SectionPoolData>
{
    public const string SectionPoolDataPath = "Data/JSON/SectionPoolData";
    public const string SaveFile = "Data/JSON/SectionPoolData.json";

    public SectionPoolDataParam sectionPoolData = new();

    public SectionPoolData() => RefreshData();

    public void RefreshData()
    {
        var text = EngineContext.Current.Resources.LoadText(SectionPoolDataPath);
        var pools = text == null ? null : LevelJson.Parse<SectionPoolDataParam>(text, SectionPoolDataPath);
        if (pools == null)
        {
            Log.Error(SectionPoolDataPath + " load fail");
            sectionPoolData = new SectionPoolDataParam();
            return;
        }

        pools.poolList = LevelJson.Clean(pools.poolList);
        sectionPoolData = pools;
    }

    public void AddData(SectionPoolSingleDataParam? single)
    {
        if (single == null)
        {
            return;
        }

        sectionPoolData.poolList.Add(single);
        Save();
    }

    /// <summary>Each index removes from the list as it stands after the earlier removals; out-of-range ones are skipped.</summary>
    public void RemoveAt(int[] indexs)
    {
        var list = sectionPoolData.poolList;
        foreach (var index in indexs)
        {
            if (index >= 0 && index < list.Count)
            {
                list.RemoveAt(index);
            }
        }

        Save();
    }

    public void Save()
    {
        var directory = Path.GetDirectoryName(FileTool.FullPath(SaveFile));
        if (directory != null)
        {
            Directory.CreateDirectory(directory);
        }

        FileTool.createORwriteFile(SaveFile, LevelJson.Write(sectionPoolData));
    }
}
