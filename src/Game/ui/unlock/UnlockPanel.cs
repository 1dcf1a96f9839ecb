using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The unlock announcement. Placeholder until the unlock panel arrives: it is not filled or loaded yet.</summary>
public sealed class UnlockPanel : BasePanel
{
    public static UnlockPanel? Instance => ContextInstance.Get<UnlockPanel>();

    protected override void Awake() => ContextInstance.Set(this);

    public void InitData(UnlockType unlockType, string id)
    {
    }
}
