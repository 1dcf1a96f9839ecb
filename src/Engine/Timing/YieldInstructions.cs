namespace Hatchling.Engine;

/// <summary>Base of the values a timed routine may yield besides null (next frame) and another routine.</summary>
public abstract class YieldInstruction
{
}
