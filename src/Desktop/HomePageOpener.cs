using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>"--home-page P": once the home screen is up, opens page P as its bottom button does (for a look at the page).</summary>
internal sealed class HomePageOpener
{
    private readonly EngineContext context;
    private readonly HomePageType page;
    private bool opened;

    public HomePageOpener(EngineContext context, HomePageType page)
    {
        this.context = context;
        this.page = page;
    }

    public void Step()
    {
        context.MakeCurrent();
        if (opened || context.Scene.FindObjectOfType<UIManager>() is not { IsLoadingFinished: true } manager
            || manager.CurPanelType != PanelType.HomePanel || manager.GetPanel(PanelType.HomePanel) is not { isOpening: false }
            || BottomPage.Instance is not { } bar)
        {
            return;
        }

        opened = true;
        switch (page)
        {
        case HomePageType.EggPage:
            bar.EggPageOnClick();
            break;
        case HomePageType.SkinPage:
            bar.SkinPageOnClick();
            break;
        case HomePageType.PetPage:
            bar.PetPageOnClick();
            break;
        default:
            bar.SkillPageOnClick();
            break;
        }
    }
}
