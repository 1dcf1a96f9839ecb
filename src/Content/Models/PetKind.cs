namespace Hatchling.Content;

/// <summary>The body plan of a pet: four-legged animals of three builds and a bird.</summary>
public enum PetKind
{
    Dog,
    Bird,
    Turtle,
    Fox,
    Lion,
}
