using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The lost-level panel: reports the level's progress to the daily tasks, shows the hero losing, offers a retry.</summary>
public sealed class GameEndPanel : BasePanel
{
    public UiShowModel? uiShowModel;

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_GameEnd);
        AdManager.Instance.ShowAD(ADSpot.GameEndStart);
        uiShowModel?.ShowModel();
        GameDataHandle();
    }

    public override void Hide()
    {
        base.Hide();
        AdManager.Instance.ShowAD(ADSpot.GameEndEnd);
        uiShowModel?.HideModel();
    }

    /// <summary>The level's kills and pickups count for the daily tasks; a lost level finishes nothing and pays nothing.</summary>
    public void GameDataHandle()
    {
        LevelTaskReport.Send(GameData.Instance, levelFinished: false);
    }

    /// <summary>
    /// The close button. A lost level left behind keeps the hero dead with nothing to touch that starts play again,
    /// so closing also rebuilds the level (and brings the home bars back), without the retry's advertisement.
    /// </summary>
    public void CloseOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        OnCloseClick();
        GameMgr.Instance.RestartLv();
    }

    public void RetryOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        OnCloseClick();
        GameMgr.Instance.RestartLv();
        AdManager.Instance.ShowAD(ADSpot.SceneGameEndClick);
    }
}
