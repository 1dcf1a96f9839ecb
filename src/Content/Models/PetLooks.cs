namespace Hatchling.Content;

/// <summary>
/// The five pets, each in three growth stages, by model template name (the pet level table's "PrefabName",
/// "Pet{pet}_{stage}"): a fire dog, a lightning bird, a rock turtle, an ice fox and a golden lion. A pet keeps
/// its colours as it grows; each stage adds crest, glow and armour.
/// </summary>
public static class PetLooks
{
    public const int Stages = 3;

    public static readonly IReadOnlyList<PetLook> All = Build();

    private static List<PetLook> Build()
    {
        var looks = new List<PetLook>();
        for (var stage = 1; stage <= Stages; stage++)
        {
            looks.Add(new("Pet1_" + stage, PetKind.Dog, stage, Palette.Orange, Palette.Cream, Palette.Red, Palette.Yellow));
            looks.Add(new("Pet2_" + stage, PetKind.Bird, stage, Palette.Yellow, Palette.Cream, Palette.Blue, Palette.Sky));
            looks.Add(new("Pet3_" + stage, PetKind.Turtle, stage, Palette.Lime, Palette.Sand, Palette.Brown, Palette.Mint));
            looks.Add(new("Pet4_" + stage, PetKind.Fox, stage, Palette.Ice, Palette.White, Palette.Blue, Palette.Sky));
            looks.Add(new("Pet5_" + stage, PetKind.Lion, stage, Palette.Gold, Palette.Cream, Palette.Orange, Palette.White));
        }

        return looks;
    }
}
