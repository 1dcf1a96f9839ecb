namespace Hatchling.Game;

/// <summary>The gene panel of a pet drawn again. Placeholder until the pet page arrives: it keeps the egg draw's call.</summary>
public sealed class PetGenPanel : BasePanel
{
    public static PetGenPanel? Instance => ContextInstance.Get<PetGenPanel>();

    public void InitData(string petId)
    {
    }
}
