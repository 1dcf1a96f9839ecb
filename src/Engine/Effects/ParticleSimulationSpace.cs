namespace Hatchling.Engine;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the system's node (positions kept relative to it).</summary>
    Local,

    /// <summary>Particles stay where they were born when the node moves.</summary>
    World,
}
