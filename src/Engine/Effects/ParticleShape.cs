namespace Hatchling.Engine;

/// <summary>Where particles are born (in the system's local space) and which way they start moving.</summary>
public enum ParticleShape
{
    /// <summary>At the origin, along +z.</summary>
    Point,

    /// <summary>Inside a ball of the shape radius, outward from the centre.</summary>
    Sphere,

    /// <summary>On a disc of the shape radius in the xy plane, along +z spread by the shape angle.</summary>
    Cone,

    /// <summary>On a disc of the shape radius in the xz plane (flat on the ground), outward in that plane.</summary>
    Circle,

    /// <summary>Inside a box of the shape box size centred on the origin, along +z.</summary>
    Box,
}
