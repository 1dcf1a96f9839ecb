namespace Hatchling.Game;

/// <summary>Record of a placed area; its own kind so each list of a section holds one kind.</summary>
public class AreaDataParam : ObjBaseDataParam
{
}
