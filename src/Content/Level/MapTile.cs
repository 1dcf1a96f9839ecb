namespace Hatchling.Content;

/// <summary>The 256-pixel tiles of the map atlas, by column and row (row 0 at the top of the image).</summary>
public enum MapTile
{
    Road = 0,
    Cross = 1,
    Plaza = 2,
    Park = 3,
    Start = 4,
    Finish = 5,
    Facade = 6,
    Roof = 7,
    Swatches = 8,
    Side = 9,
}
