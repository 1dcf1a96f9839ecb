using Hatchling.Engine;

namespace Hatchling.Autopilot;

/// <summary>The hands an autoplay run plays with: those every player uses, and with --shop those of a spending player.</summary>
public static class PanelHands
{
    public static List<IPanelHand> Create(EngineContext context, bool shop)
    {
        var hands = new List<IPanelHand>
        {
            new DialogReader(context),
            new GuideFollower(),
            new DailyClaimer(watchVideos: shop),
        };
        if (shop)
        {
            hands.Add(new EggKeeper());
            hands.Add(new PetKeeper());
        }

        return hands;
    }
}
