namespace Hatchling.Engine;

/// <summary>Names one played instance of an audio item; <see cref="None"/> when nothing was played.</summary>
public readonly record struct AudioHandle(int Id)
{
    public static AudioHandle None => default;

    public bool IsValid => Id != 0;
}
