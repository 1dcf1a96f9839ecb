/*
 * Keeps the parsed section library in memory and finds its records by id. The constructor loads it
 * through RefreshData; lookup and removal both go through IndexOf. Records are handed out as live
 * instances, so what a Section writes into one lasts until the next RefreshData and goes into the
 * text of GetJsonData.
 */
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The section library ("Data/JSON/SectionData"), loaded when first used and shared by every build.</summary>
public sealed class SectionData : SingletonBase<SectionData>
{
    public const string SectionDataPath = "Data/JSON/SectionData";

    public SectionDataParam sectionData = new();

    public SectionData() => RefreshData();

    public void RefreshData()
    {
        var text = EngineContext.Current.Resources.LoadText(SectionDataPath);
        var library = text == null ? null : LevelJson.Parse<SectionDataParam>(text, SectionDataPath);
        if (library == null)
        {
            Log.Error(SectionDataPath + " load fail");
            // An empty library takes the place of the old one, so lookups return null instead of
            // failing on a missing library.
            sectionData = new SectionDataParam();
            return;
        }

        library.sectionList = LevelJson.Clean(library.sectionList);
        foreach (var section in library.sectionList)
        {
            section.areaList = LevelJson.Clean(section.areaList);
            section.itemList = LevelJson.Clean(section.itemList);
            section.enemyList = LevelJson.Clean(section.enemyList);
        }

        // Assigned last, so the new library comes into use only after its lists have been through
        // Clean.
        sectionData = library;
    }

    /// <summary>The first section with this id (ordinal), or null.</summary>
    public SectionSingleDataParam? GetSectionSingleData(string id)
    {
        var index = IndexOf(id);
        return index < 0 ? null : sectionData.sectionList[index];
    }

    /// <summary>
    /// Removes only the first match, and only in memory; an unknown id changes nothing.
    /// </summary>
    public void DelectSectionSingleData(string id)
    {
        var index = IndexOf(id);
        if (index >= 0)
        {
            sectionData.sectionList.RemoveAt(index);
        }
    }

    public string GetJsonData() => LevelJson.Write(sectionData);

    private int IndexOf(string id)
    {
        var list = sectionData.sectionList;
        for (var i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i].id, id, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
