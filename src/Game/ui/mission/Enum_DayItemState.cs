namespace Hatchling.Game;

/// <summary>A sign-in tile's state.</summary>
public enum Enum_DayItemState
{
    CanNotGet = 0,
    CanGet = 1,
    HaveGot = 2,
}
