using Scripts.General.Analytics.Sdk;
using Scripts.Modules.ItemModule;

namespace Scripts.General.Analytics;

// Cash and gems in and out of the player record, as resource events; not logged, as they come with every change.
public static partial class AnalyticEventsManager
{
    private const string CurrencyItemType = "currency";

    public static void CurrencySpent(S_ItemAmount itemAmount, string reason) => SendCurrency(ResourceFlow.Sink, itemAmount, reason);

    public static void CurrencyEarned(S_ItemAmount itemAmount, string reason) => SendCurrency(ResourceFlow.Source, itemAmount, reason);

    private static void SendCurrency(ResourceFlow flow, S_ItemAmount itemAmount, string reason) =>
        AnalyticsSdk.AddResourceEvent(flow, WithoutSpaces(itemAmount.Key.ToString()), itemAmount.Amount, CurrencyItemType, reason ?? string.Empty);
}
