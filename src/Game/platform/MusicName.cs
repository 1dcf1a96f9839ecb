namespace Hatchling.Game;

/// <summary>The game's music tracks; the audio item id is the value's name.</summary>
public enum MusicName
{
    /// <summary>The home screen.</summary>
    bg_music = 0,

    /// <summary>In a level.</summary>
    game_music = 1,
}
