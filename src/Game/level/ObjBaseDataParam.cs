using System.Numerics;

namespace Hatchling.Game;

/// <summary>Record of a placed level object: its template name and its place under the parent node.</summary>
public class ObjBaseDataParam
{
    public string? pName;
    public Vector3 localPos;
    public Vector3 localRotate;
}
