namespace Hatchling.Game;

/// <summary>
/// Hears each step of every save of its context, so a crash test can stop a write there. Registered in the
/// context's singletons by tests only; a run without one saves exactly the same.
/// </summary>
internal sealed class SaveWriteWatch(Action<SaveWriteStage> reached)
{
    public void Reached(SaveWriteStage stage) => reached(stage);
}
