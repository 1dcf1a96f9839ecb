namespace Hatchling.Engine;

/// <summary>A declared parameter of an animator controller with its value at start.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue, int index)
    {
        Name = name;
        Type = type;
        DefaultValue = defaultValue;
        Index = index;
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>Bools and triggers read 1 as set; ints are stored whole.</summary>
    public float DefaultValue { get; }

    internal int Index { get; }
}
