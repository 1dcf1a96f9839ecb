namespace Hatchling.Game;

/// <summary>A 12 x 12 ground area of a section (or the level's start and end areas).</summary>
public class Area : Obj
{
    public const int width = 12;
    public const int length = 12;

    public ThroughDirection throughDirection = ThroughDirection.Up | ThroughDirection.Down | ThroughDirection.Left | ThroughDirection.Right;

    public override ObjBaseDataParam GetNewData() => new AreaDataParam();

    public bool IsContainDirection(ThroughDirection td) => (throughDirection & td) == td;

    public void AddDirection(ThroughDirection td) => throughDirection |= td;

    public void RemoveDirection(ThroughDirection td) => throughDirection &= ~td;
}
