using System.Globalization;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// Looks after the pets between levels as a spending player would (with --shop), once the pet button is open, by
/// pressing the real buttons: buys the cheapest pet the jewels pay for when no skin or skill that costs less is left
/// for the shopper, and takes the strongest owned pet along (damage per second at its level). Taking a pet along
/// waits while another page is open, so the shopper finishes its own visit first.
/// </summary>
public sealed class PetKeeper : IPanelHand
{
    /// <summary>Presses on one visit home after which the keeper gives up until the next level, rather than hold the stick.</summary>
    public const int MaxPressesPerVisit = 16;

    private const string PageCloseBtn = "PageCloseBtn";
    private const string PetBtn = "PetBtn";

    private bool pageOpened;
    private int visit = -1;
    private int presses;

    private enum Want
    {
        None,
        Buy,
        TakeAlong,
    }

    public bool Wants(GameState state, UIManager manager)
    {
        if (state != GameState.UnStart || !manager.IsLoadingFinished || PlayerData.Instance.CurLv < BottomPage.PetEggLevel)
        {
            return false;
        }

        NoteVisit();
        return presses < MaxPressesPerVisit && (Goal().Want != Want.None || (pageOpened && PetPageOpen()));
    }

    public (string Name, PanelType Panel) Next(ButtonFinger buttons, UIManager manager, GameState state)
    {
        if (PetPage.Instance is not { isAdBtnClick: false } || HomePanel.Instance is not { } home
            || manager.CurPanelType != PanelType.HomePanel || !home.Node.ActiveInHierarchy)
        {
            return (string.Empty, PanelType.None);
        }

        var open = home.GetCurHomePageType();
        var (want, id) = Goal();
        if (want == Want.None)
        {
            return pageOpened && open == HomePageType.PetPage ? Pressable(buttons, PageCloseBtn) : (string.Empty, PanelType.None);
        }

        if (open != HomePageType.PetPage)
        {
            // A pet cheaper than the shopper's next buy is worth a page switch; taking one along waits until the other page is closed.
            return open == HomePageType.NonePage || want == Want.Buy ? Pressable(buttons, PetBtn) : (string.Empty, PanelType.None);
        }

        if (want == Want.TakeAlong || PlayerData.Instance.SelectPetId != id)
        {
            return Pressable(buttons, PetPage.ItemName + id);
        }

        return Pressable(buttons, "GetBtn");
    }

    public void Pressed(string name)
    {
        presses++;
        if (name == PetBtn)
        {
            pageOpened = true;
        }
        else if (name == PageCloseBtn)
        {
            pageOpened = false;
            Log.Info("Autopilot: pet " + PlayerData.Instance.CurPetId + " taken along");
        }
        else if (name == "GetBtn")
        {
            Log.Info("Autopilot: pet " + PlayerData.Instance.SelectPetId + " bought");
        }

        if (presses == MaxPressesPerVisit)
        {
            Log.Warning($"Autopilot: the pets took {MaxPressesPerVisit} presses on this visit; left alone until the next level");
        }
    }

    /// <summary>The damage per second of a pet at its level.</summary>
    public static float Strength(string id)
    {
        var interval = PetData.Instance.GetATKSpeed(id);
        return interval > 0f ? PetData.Instance.GetAttack(id) / interval : 0f;
    }

    private static bool PetPageOpen() => HomePanel.Instance is { } home && home.GetCurHomePageType() == HomePageType.PetPage;

    private static (string Name, PanelType Panel) Pressable(ButtonFinger buttons, string name) =>
        buttons.Find(name, PanelType.HomePanel) != null ? (name, PanelType.HomePanel) : (string.Empty, PanelType.None);

    private static string Id(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A pet to buy first, else the strongest owned pet when it is not the one taken along.</summary>
    private static (Want Want, string Id) Goal()
    {
        var player = PlayerData.Instance;
        var pets = PetData.Instance;
        var jewels = player.CurJewelCount;
        var rows = pets.GetDataRow();
        string? cheapest = null;
        var cheapestPrice = int.MaxValue;
        string? strongest = null;
        var strongestValue = float.MinValue;
        for (var i = 1; i <= rows; i++)
        {
            var id = Id(i);
            var price = pets.GetCostCount(id);
            if (player.GetPetUnlockState(id))
            {
                var value = Strength(id);
                if (value > strongestValue)
                {
                    (strongest, strongestValue) = (id, value);
                }
            }
            else if (price >= 0 && price <= jewels && price < cheapestPrice)
            {
                (cheapest, cheapestPrice) = (id, price);
            }
        }

        if (cheapest != null && cheapestPrice < CheapestOtherBuy(jewels))
        {
            return (Want.Buy, cheapest);
        }

        return strongest != null && strongest != player.CurPetId ? (Want.TakeAlong, strongest) : (Want.None, string.Empty);
    }

    /// <summary>The price of the cheapest locked skin or skill the jewels pay for: the shopper's, bought before a dearer pet.</summary>
    private static int CheapestOtherBuy(int jewels)
    {
        var player = PlayerData.Instance;
        var best = int.MaxValue;
        Consider(SkinData.Instance.GetDataRow(), SkinData.Instance.GetCostCount, player.GetSkinUnlockState);
        Consider(SkillData.Instance.GetDataRow(), SkillData.Instance.GetCostCount, player.GetSkillUnlockState);
        return best;

        void Consider(int rows, Func<string, int> price, Func<string, bool> owned)
        {
            for (var i = 1; i <= rows; i++)
            {
                var id = Id(i);
                var cost = price(id);
                if (!owned(id) && cost >= 0 && cost <= jewels)
                {
                    best = Math.Min(best, cost);
                }
            }
        }
    }

    private void NoteVisit()
    {
        var lv = PlayerData.Instance.CurLv;
        if (lv != visit)
        {
            visit = lv;
            presses = 0;
        }
    }
}
