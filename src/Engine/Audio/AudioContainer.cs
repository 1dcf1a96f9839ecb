/*
 * Keeps items in the order added; AudioController.AddContainer copies them into its own lookup, so
 * later additions need another such call.
 */
namespace Hatchling.Engine;

/// <summary>The audio items of the game by name (the asset "Audio/AudioContainer").</summary>
public sealed class AudioContainer
{
    private readonly List<AudioItem> items = new();

    public AudioContainer(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AudioItem> Items => items;

    public AudioContainer Add(AudioItem item)
    {
        items.Add(item);
        return this;
    }

    /// <summary>
    /// The first of two same-named items wins here, whereas the controller's lookup keeps the last.
    /// </summary>
    public AudioItem? Find(string name)
    {
        foreach (var item in items)
        {
            if (item.Name == name)
            {
                return item;
            }
        }

        return null;
    }
}
