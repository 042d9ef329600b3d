using Trailshot.Engine.Core;

namespace Scripts.Modules.Offers.Info;

/// <summary>Makes an offer's reward lines: the first ones plain, the later ones (if any) highlighted.</summary>
public static class OfferRewardLines
{
    /// <summary>The plain lines of the starter sale and reward offer views, before the highlighted ones.</summary>
    public const int NormalLinesBeforeSpecial = 3;

    public static void Spawn(Transform? container, Template<OfferRewardView>? normal, Template<OfferRewardView>? special, IEnumerable<OfferRewardInfo> rewards, int normalCount = int.MaxValue)
    {
        if (container is null)
        {
            return;
        }

        var index = 0;
        foreach (var reward in rewards)
        {
            var template = index++ < normalCount ? normal : special ?? normal;
            template?.Instantiate(container).SetupView(reward);
        }
    }
}
