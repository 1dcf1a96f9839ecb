using System.Numerics;

namespace Hatchling.Engine;

/// <summary>One part of a merge: a mesh and the matrix that takes it into the merged mesh's space.</summary>
public readonly record struct CombineInstance(Mesh Mesh, Matrix4x4 Transform);
