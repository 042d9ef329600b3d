/*
 * Checks that the hub hands out each notification channel as one lasting object. A table of named
 * readers drives the same test over the channels, and a second test sends payloads through two of
 * them to recorders. The monthly card purchase callback is tested apart, because it starts as null
 * instead of being made on first read.
 */
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.Listeners;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Listeners;

namespace Trailshot.Game.Tests.ServiceLocator;

// Inside the namespace, so this IObserver wins over System.IObserver from the implicit usings.
using Scripts.Utils.ObserverModule;

public sealed class GlobalListenersTests
{
    /// <summary>
    /// Names are passed instead of delegates, so each case shows its channel. The property is
    /// computed on each read; as an initialised one it would run before the table declared below it
    /// and find null.
    /// </summary>
    public static TheoryData<string> Channels => [.. ChannelsByName.Keys];

    /// <summary>
    /// A channel is covered only if it has an entry here, so a new one on the hub needs its own
    /// line.
    /// </summary>
    private static readonly Dictionary<string, Func<GlobalListeners, object>> ChannelsByName = new()
    {
        ["OnChangedChestsListener"] = h => h.OnChangedChestsListener,
        ["OnUpdateFreeChestStackListener"] = h => h.OnUpdateFreeChestStackListener,
        ["OnChangedMainMenuTabListener"] = h => h.OnChangedMainMenuTabListener,
        ["OnChangedGearListener"] = h => h.OnChangedGearListener,
        ["OnOpenedChest"] = h => h.OnOpenedChest,
        ["OnWatchDailyAdListener"] = h => h.OnWatchDailyAdListener,
        ["OnClosePopupListener"] = h => h.OnClosePopupListener,
        ["OnStartNewOfferListener"] = h => h.OnStartNewOfferListener,
        ["OnFinishOfferListener"] = h => h.OnFinishOfferListener,
        ["OnFinishMonthlyCardListener"] = h => h.OnFinishMonthlyCardListener,
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void Each_channel_is_made_on_first_use_and_kept_for_the_hubs_lifetime(string channel)
    {
        var read = ChannelsByName[channel];
        var hub = new GlobalListeners();

        var first = read(hub);

        Assert.Same(first, read(hub));
        // A second hub must give a different object, which rules out channels kept in static
        // state.
        Assert.NotSame(first, read(new GlobalListeners()));
    }

    [Fact]
    public void Observers_stay_on_a_channel_between_reads_and_payloads_reach_them()
    {
        var hub = new GlobalListeners();
        var chests = new ChannelRecorder<OnOpenedChestListenerData>();
        var offers = new ChannelRecorder<OnFinishOfferListenerData>();
        // The hub's property is read again for Notify below, so the payload arrives only if both
        // reads give the same channel.
        hub.OnOpenedChest.Subscribe(chests);
        hub.OnFinishOfferListener.Subscribe(offers);
        var gold = new ChestData { chestName = "Gold" };

        hub.OnOpenedChest.Notify(new OnOpenedChestListenerData(gold));
        hub.OnFinishOfferListener.Notify(new OnFinishOfferListenerData(OfferType.MONTHLY_CARD));

        Assert.Same(gold, Assert.Single(chests.Received)!.Chest);
        Assert.Equal(OfferType.MONTHLY_CARD, Assert.Single(offers.Received)!.OfferType);
    }

    [Fact]
    public void The_monthly_card_purchase_callback_is_empty_until_someone_subscribes() =>
        Assert.Null(new GlobalListeners().OnBuyMonthlyCardListener);
}
