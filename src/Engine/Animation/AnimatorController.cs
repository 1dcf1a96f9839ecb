/*
 * Holds the fixed description of a state machine, while each Animator keeps its own running values
 * and states. Parameters and layers are numbered in the order they are added, and an Animator uses
 * those numbers as array positions. It sizes its arrays when it binds, so everything must be added
 * before that.
 */
namespace Hatchling.Engine;

/// <summary>
/// An animation state machine asset: declared parameters (bool, int, float, trigger) and layers of
/// states. Built once by content and shared by every <see cref="Animator"/> that plays it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, AnimatorParameter> parametersByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> layers = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public AnimatorParameter AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorParameter AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds a layer; the first is the base layer (weight 1).</summary>
    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f)
    {
        // The first layer ignores the weight passed in: AddLayer with 0.3 still starts at 1 when
        // no layer exists yet.
        var layer = new AnimatorLayer(this, name, layers.Count == 0 ? 1f : defaultWeight, layers.Count);
        layers.Add(layer);
        return layer;
    }

    public AnimatorParameter? FindParameter(string name) => parametersByName.GetValueOrDefault(name);

    /// <summary>
    /// For building states: a misspelt name throws at once, where FindParameter returns null.
    /// </summary>
    internal AnimatorParameter RequireParameter(string name) =>
        FindParameter(name) ?? throw new ArgumentException($"Animator controller '{Name}' has no parameter '{name}'.", nameof(name));

    private AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        // Names are unique across all types, so a bool and a trigger cannot share one.
        if (parametersByName.ContainsKey(name))
        {
            throw new ArgumentException($"Animator controller '{Name}' already has a parameter '{name}'.", nameof(name));
        }

        // The count before adding is the new parameter's list position, so the two must stay in
        // step.
        var parameter = new AnimatorParameter(name, type, defaultValue, parameters.Count);
        parameters.Add(parameter);
        parametersByName.Add(name, parameter);
        return parameter;
    }
}
