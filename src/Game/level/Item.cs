namespace Hatchling.Game;

/// <summary>A map item: decoration, obstacle or weapon stand. The attributes serve the authoring tools only.</summary>
public class Item : Obj
{
    public bool isObs;
    public SingleType singleType;
    public int length = 1;
    public int width = 1;

    public override ObjBaseDataParam GetNewData() => new ItemDataParam();
}
