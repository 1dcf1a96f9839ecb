using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Which kind of advertisement each spot shows on each channel (file "AdConfigData"): one row per
/// <see cref="ADSpot"/> name, one column per <see cref="AdChannelsType"/> name, cells are <see cref="ADType"/> names.
/// </summary>
public sealed class AdConfigData : ICSVData<AdConfigData>
{
    private static readonly CsvColumn[] Columns = ChannelColumns();

    public AdConfigData() => RefreshData();

    /// <summary>Reads the file again.</summary>
    public void RefreshData() => InitData("AdConfigData", Columns);

    /// <summary>The kind for the spot on the build's channel.</summary>
    public ADType GetADType(ADSpot spot) => GetADType(spot, BuildSetting.Instance.adChannel);

    public ADType GetADType(ADSpot spot, AdChannelsType channel) => GetADType(spot.ToString(), channel.ToString());

    /// <summary>The cell of the spot's row and the channel's column; a missing cell shows nothing.</summary>
    public ADType GetADType(string spot, string channel)
    {
        var cell = GetProperty(channel, spot);
        if (CsvEnum<ADType>.TryParse(cell, out var type))
        {
            return type;
        }

        Log.Error(path + FileName + ": no advertisement kind for spot \"" + spot + "\" on channel \"" + channel + "\"");
        return ADType.NoAd;
    }

    private static CsvColumn[] ChannelColumns()
    {
        var channels = Enum.GetNames<AdChannelsType>();
        var columns = new CsvColumn[channels.Length];
        for (var i = 0; i < channels.Length; i++)
        {
            columns[i] = CsvColumn.Enum<ADType>(channels[i]);
        }

        return columns;
    }
}
