using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Plays one audio item when its object is first activated (the item id is set in the scene), through the
/// audio manager so that the player's sound switch holds here too.
/// </summary>
public sealed class PlaySoundOnStart : Component
{
    public string audioID = string.Empty;

    // Start rather than Awake: a builder sets audioID after adding the component.
    protected override void Start()
    {
        if (!string.IsNullOrEmpty(audioID))
        {
            AudioManager.Instance.PlaySound(audioID, 1f, 0f);
        }
    }
}
