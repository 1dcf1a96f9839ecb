using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Base of the home screen's pages, switched inside the home panel rather than stacked.</summary>
public class BasePage : Component
{
    public virtual void Init() => Node.SetActive(false);

    public virtual void Show()
    {
        Node.SetActive(true);
        CollectInfoEvent.PageStart(Node.Name);
    }

    public virtual void ShowPanelCallBack()
    {
    }

    /// <summary>Plays the page's tween animation back, then deactivates the page.</summary>
    public virtual void Hide()
    {
        var animation = Node.GetComponentInChildren<TweenAnimation>(includeInactive: true);
        if (animation == null)
        {
            HideCallBack();
            return;
        }

        animation.Rewind(HideCallBack);
    }

    public virtual void PageUpdate(float dt)
    {
    }

    public void HideCallBack() => Node.SetActive(false);

    protected override void OnDisable() => CollectInfoEvent.PageEnd(Node.Name);
}
