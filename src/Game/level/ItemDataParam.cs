namespace Hatchling.Game;

/// <summary>Record of a placed item; its own kind so each list of a section holds one kind.</summary>
public class ItemDataParam : ObjBaseDataParam
{
}
