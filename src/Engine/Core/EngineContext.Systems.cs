namespace Hatchling.Engine;

public sealed partial class EngineContext
{
    private TemplateLibrary? templates;
    private SpawnPoolRegistry? pools;
    private AnimatorSet? animators;
    private EffectsWorld? effects;
    private AudioController? audio;

    /// <summary>Templates (prefabs) by name and resource path; Content registers them.</summary>
    public TemplateLibrary Templates => templates ??= new TemplateLibrary(this);

    /// <summary>The named spawn pools ("ObjPool", "WeaponPool", "GamePSPool").</summary>
    public SpawnPoolRegistry Pools => pools ??= new SpawnPoolRegistry(this);

    /// <summary>Running particle systems and trails, for the renderer.</summary>
    public EffectsWorld Effects => effects ??= new EffectsWorld(Options.Seed);

    /// <summary>The audio facade: items, categories, music track; the host sets its backend.</summary>
    public AudioController Audio => audio ??= new AudioController(this);

    internal AnimatorSet Animators => animators ??= new AnimatorSet();

    partial void UpdateAnimation(float delta) => animators?.Update(delta);

    partial void UpdateEffects(float delta)
    {
        effects?.Update(delta);

        // Audio ages its instances here too: the loop has no hook of its own for it, and sound runs in real time.
        audio?.Update(Time.UnscaledDeltaTime);
    }
}
