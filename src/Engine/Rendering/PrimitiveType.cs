namespace Hatchling.Engine;

/// <summary>
/// The built-in meshes, all centred on the node: a unit cube, a sphere of diameter 1, a cylinder and a
/// capsule of radius 0.5 and height 2, a cone of radius 0.5 and height 1, and a 10 x 10 plane facing +y.
/// </summary>
public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
}
