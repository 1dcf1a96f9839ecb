/*
 * Selects whether a WorldShape is treated as round or as a box.
 */
namespace Hatchling.Engine;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}
