using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// "--home-page P": once the home screen is up, opens page P as its bottom button does, the settings as the top bar's
/// button does, a daily panel as the left column's button does, the egg page's prize list as its button does, or the
/// gene panel as a duplicate drawn from an egg shows it (for the pet taken along).
/// </summary>
internal sealed class HomePageOpener : IInputDriver
{
    private readonly EngineContext context;
    private readonly string page;
    private bool opened;

    public HomePageOpener(EngineContext context, string page)
    {
        this.context = context;
        this.page = page;
    }

    public bool IsFinished => false;

    public void Step()
    {
        context.MakeCurrent();
        if (opened || context.Scene.FindObjectOfType<UIManager>() is not { IsLoadingFinished: true } manager
            || manager.CurPanelType != PanelType.HomePanel || manager.GetPanel(PanelType.HomePanel) is not { isOpening: false }
            || BottomPage.Instance is not { } bar || TopPage.Instance is not { } top)
        {
            return;
        }

        opened = true;
        switch (page)
        {
            case nameof(PanelType.SettingPanel):
                top.SettingOnClick();
                break;
            case nameof(PanelType.PetGenPanel):
                PetGenPanel.Instance?.InitData(PlayerData.Instance.CurPetId);
                manager.ShowPanel(PanelType.PetGenPanel, null);
                break;
            case nameof(PanelType.MissionPanel):
                manager.ShowPanel(PanelType.MissionPanel, null);
                break;
            case nameof(PanelType.SignInPanel):
                manager.ShowPanel(PanelType.SignInPanel, null);
                break;
            case nameof(HomePageType.EggPage):
                bar.EggPageOnClick();
                break;
            case nameof(PanelType.EggRewardPanel):
                bar.EggPageOnClick();
                EggPage.Instance?.EggRewardBtnOnClick();
                break;
            case nameof(HomePageType.SkinPage):
                bar.SkinPageOnClick();
                break;
            case nameof(HomePageType.PetPage):
                bar.PetPageOnClick();
                break;
            default:
                bar.SkillPageOnClick();
                break;
        }
    }
}
