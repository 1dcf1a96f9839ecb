/*
 * Copies the box size both ways between record and collider: Init pushes the record's size into
 * the collider, and RefreshDataInfo reads the collider's size back into the record.
 */
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A map wall: one box collider sized by its record.</summary>
public class Wall : Obj
{
    public BoxCollider? boxCollider;
    public WallDataParam? wallData;

    public override void Init(ObjBaseDataParam data)
    {
        base.Init(data);
        // A record of another type gives null here, and the collider then keeps the size it has.
        wallData = data as WallDataParam;
        if (wallData != null && boxCollider != null)
        {
            boxCollider.Size = wallData.colliderSize;
        }
    }

    public override void RefreshDataInfo(string name)
    {
        base.RefreshDataInfo(name);
        wallData = data as WallDataParam;
        if (wallData != null && boxCollider != null)
        {
            wallData.colliderSize = boxCollider.Size;
        }
    }

    public override ObjBaseDataParam GetNewData() => new WallDataParam();
}
