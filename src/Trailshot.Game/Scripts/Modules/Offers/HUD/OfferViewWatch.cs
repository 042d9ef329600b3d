using Scripts.General;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.HUD;

using Scripts.Utils.ObserverModule;

/// <summary>
/// What an offer's popup and shop card do while enabled: hear the offers' ends and keep their
/// countdown current; on disable they stop both.
/// </summary>
public static class OfferViewWatch
{
    public static TimedRoutine Begin<T>(T view, UILabel? timeLeftText, Func<OfferDataBase?> offer)
        where T : Component, IObserver<OnFinishOfferListenerData>
    {
        GameManager.Instance?.GlobalListeners?.OnFinishOfferListener.Subscribe(view);
        return view.StartRoutine(OfferTimeLeft.Countdown(timeLeftText, () => OfferTimeLeft.Text(offer())));
    }

    public static void End<T>(T view, TimedRoutine? countdown)
        where T : Component, IObserver<OnFinishOfferListenerData>
    {
        GameManager.Instance?.GlobalListeners?.OnFinishOfferListener.Unsubscribe(view);
        view.StopRoutine(countdown);
    }

    /// <summary>True when the ended offer is the one the view shows.</summary>
    public static bool IsFor(OnFinishOfferListenerData? ended, OfferDataBase? shown) =>
        ended is not null && shown is not null && ended.OfferType == shown.OfferType;
}
