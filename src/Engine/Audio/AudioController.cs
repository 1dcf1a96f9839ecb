namespace Hatchling.Engine;

/// <summary>
/// The audio facade of a context: named items from audio containers, played as instances in categories
/// ("Music", "Sound") whose volumes run 0..100 (100 = full gain; the value is kept as written).
/// A sound whose gain comes to 0, or whose category (or all audio) is paused, is not played. The music
/// track is one instance that each <see cref="PlayMusic"/> replaces; it starts whatever its category's
/// volume or pause, so raising the volume later makes it heard. A non-looping instance ends by itself
/// once its clip's length has passed in unscaled frame time (paused time does not count).
/// Voices go to the <see cref="Backend"/>; without one the bookkeeping runs silently.
/// </summary>
public sealed class AudioController
{
    public const string MusicCategory = "Music";
    public const string SoundCategory = "Sound";
    public const float FullVolume = 100f;

    private const int PreparedInstances = 32;

    private readonly EngineContext context;
    private readonly Dictionary<string, AudioItem> items = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Category> categories = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioClipData, int> clipIds = new();
    private readonly List<Instance> live = new();
    private readonly Stack<Instance> spare = new();
    private int instancesMade;
    private IAudioBackend? backend;
    private Instance? music;
    private bool allPaused;
    private int lastId;

    internal AudioController(EngineContext context)
    {
        this.context = context;

        // A fight's sounds at once: made up front, so a busy moment's first overlap makes no instance.
        for (var i = 0; i < PreparedInstances; i++)
        {
            spare.Push(NewInstance());
        }
    }

    /// <summary>Where voices go; set once at start-up (instances already playing stay silent on a new one).</summary>
    public IAudioBackend? Backend
    {
        get => backend;
        set
        {
            backend = value;
            clipIds.Clear();
            foreach (var instance in live)
            {
                instance.Voice = -1;
            }
        }
    }

    /// <summary>The item name of the current music track, or null.</summary>
    public string? CurrentMusic => music?.Item.Name;

    public bool IsAllPaused => allPaused;

    /// <summary>Instances that have not ended (paused ones included).</summary>
    public int PlayingCount => live.Count;

    /// <summary>Adds the container's items (a later item of the same name replaces the earlier one).</summary>
    public void AddContainer(AudioContainer container)
    {
        foreach (var item in container.Items)
        {
            items[item.Name] = item;
            CategoryOf(item.Category);
        }
    }

    public AudioItem? FindItem(string name) => items.GetValueOrDefault(name);

    public float GetCategoryVolume(string category) => CategoryOf(category).Volume;

    /// <summary>Sets a category's volume (0..100) and applies it to its playing instances.</summary>
    public void SetCategoryVolume(string category, float volume)
    {
        var target = CategoryOf(category);
        target.Volume = volume;
        foreach (var instance in live)
        {
            if (instance.Category == target && instance.Voice >= 0)
            {
                backend?.SetVolume(instance.Voice, GainOf(instance));
            }
        }
    }

    /// <summary>Plays an instance of the item at a volume (0..1, times the item's); returns its handle or none.</summary>
    public AudioHandle Play(string name, float volume = 1f)
    {
        var item = FindOrWarn(name);
        if (item == null)
        {
            return AudioHandle.None;
        }

        var category = CategoryOf(item.Category);
        if (allPaused || category.Paused || item.Volume * volume * GainOf(category) <= 0f)
        {
            return AudioHandle.None;
        }

        return Start(item, category, volume).Handle;
    }

    /// <summary>Plays the item as the music track, replacing the current one; returns its handle or none.</summary>
    public AudioHandle PlayMusic(string name)
    {
        var item = FindOrWarn(name);
        if (item == null)
        {
            return AudioHandle.None;
        }

        StopMusic();
        music = Start(item, CategoryOf(item.Category), 1f);
        return music.Handle;
    }

    public void StopMusic()
    {
        if (music != null)
        {
            End(live.IndexOf(music));
        }
    }

    public void PauseMusic() => SetMusicPaused(true);

    public void ResumeMusic() => SetMusicPaused(false);

    /// <summary>Stops every instance of the item (the music track too, when it is that item).</summary>
    public void Stop(string name)
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (i < live.Count && live[i].Item.Name == name)
            {
                End(i);
            }
        }
    }

    public void Stop(AudioHandle handle)
    {
        var index = IndexOf(handle);
        if (index >= 0)
        {
            End(index);
        }
    }

    public void StopAll()
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            End(i);
        }
    }

    public void Pause(string category)
    {
        CategoryOf(category).Paused = true;
        SyncPauses();
    }

    public void Resume(string category)
    {
        CategoryOf(category).Paused = false;
        SyncPauses();
    }

    public bool IsPaused(string category) => CategoryOf(category).Paused;

    public void PauseAll()
    {
        allPaused = true;
        SyncPauses();
    }

    public void ResumeAll()
    {
        allPaused = false;
        SyncPauses();
    }

    public bool IsPlaying(string name) => CountPlaying(name) > 0;

    public bool IsPlaying(AudioHandle handle) => IndexOf(handle) >= 0;

    /// <summary>Instances of the item that have not ended (paused ones included).</summary>
    public int CountPlaying(string name)
    {
        var total = 0;
        foreach (var instance in live)
        {
            if (instance.Item.Name == name)
            {
                total++;
            }
        }

        return total;
    }

    internal void Update(float unscaledDelta)
    {
        backend?.Update();
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var instance = live[i];
            if (instance.Item.Loop || instance.Paused)
            {
                continue;
            }

            instance.Remaining -= unscaledDelta;
            if (instance.Remaining <= 0)
            {
                End(i);
            }
        }
    }

    private Instance Start(AudioItem item, Category category, float volume)
    {
        var instance = spare.Count > 0 ? spare.Pop() : NewInstance();
        instance.Handle = new AudioHandle(++lastId);
        instance.Item = item;
        instance.Category = category;
        instance.Volume = volume;
        instance.Remaining = item.Clip.Length;
        instance.PausedSelf = false;
        instance.Paused = false;
        instance.Voice = backend != null ? backend.Play(ClipId(item.Clip), GainOf(instance), item.Loop) : -1;
        live.Add(instance);
        SyncPause(instance);
        return instance;
    }

    // The live list and the spares grow with the instances made, never when a sound starts or ends.
    private Instance NewInstance()
    {
        instancesMade++;
        live.EnsureCapacity(instancesMade);
        spare.EnsureCapacity(instancesMade);
        return new Instance();
    }

    private void End(int index)
    {
        if (index < 0)
        {
            return;
        }

        var instance = live[index];
        live.RemoveAt(index);
        if (instance.Voice >= 0)
        {
            backend?.Stop(instance.Voice);
        }

        if (instance == music)
        {
            music = null;
        }

        instance.Item = null!;
        instance.Category = null!;
        spare.Push(instance);
    }

    private void SetMusicPaused(bool paused)
    {
        if (music != null)
        {
            music.PausedSelf = paused;
            SyncPause(music);
        }
    }

    private void SyncPauses()
    {
        foreach (var instance in live)
        {
            SyncPause(instance);
        }
    }

    private void SyncPause(Instance instance)
    {
        var paused = allPaused || instance.PausedSelf || instance.Category.Paused;
        if (paused == instance.Paused)
        {
            return;
        }

        instance.Paused = paused;
        if (instance.Voice >= 0)
        {
            backend?.SetPaused(instance.Voice, paused);
        }
    }

    private int IndexOf(AudioHandle handle)
    {
        if (!handle.IsValid)
        {
            return -1;
        }

        for (var i = 0; i < live.Count; i++)
        {
            if (live[i].Handle == handle)
            {
                return i;
            }
        }

        return -1;
    }

    private int ClipId(AudioClipData clip)
    {
        if (!clipIds.TryGetValue(clip, out var id))
        {
            id = backend!.LoadClip(clip);
            clipIds.Add(clip, id);
        }

        return id;
    }

    private AudioItem? FindOrWarn(string name)
    {
        var item = FindItem(name);
        if (item == null)
        {
            context.Logger.Write(LogLevel.Warning, $"Audio item '{name}' is not in any audio container.");
        }

        return item;
    }

    private Category CategoryOf(string name)
    {
        if (!categories.TryGetValue(name, out var category))
        {
            category = new Category();
            categories.Add(name, category);
        }

        return category;
    }

    private static float GainOf(Category category) => Math.Clamp(category.Volume, 0f, FullVolume) / FullVolume;

    private static float GainOf(Instance instance) => Math.Clamp(instance.Item.Volume * instance.Volume * GainOf(instance.Category), 0f, 1f);

    private sealed class Category
    {
        public float Volume { get; set; } = FullVolume;

        public bool Paused { get; set; }
    }

    private sealed class Instance
    {
        public AudioHandle Handle { get; set; }

        public AudioItem Item { get; set; } = null!;

        public Category Category { get; set; } = null!;

        public float Volume { get; set; }

        public double Remaining { get; set; }

        public int Voice { get; set; } = -1;

        public bool PausedSelf { get; set; }

        public bool Paused { get; set; }
    }
}
