/*
 * Starts the main menu for the offer tests and gives them one handle on it: the clock, the
 * managers, the host and the events heard so far. The constructor passes MainMenuVisit a callback
 * that sets the clock, completes the matches, subscribes the observers and last runs the test's
 * own changes. Tests then advance Clock to move the date and step Host to let frames run; the two
 * are separate.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.General.Listeners;
using Scripts.Modules.MainMenu;
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Offers.CommonOffers;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Listeners;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.MainMenu;

namespace Trailshot.Game.Tests.Offers;

using Scripts.Utils.ObserverModule;

/// <summary>
/// The real start-up into the main menu, with the UTC clock at <see cref="Start"/> and the player a
/// given number of matches in before the menu comes up; hears every offer start, end and popup close.
/// </summary>
public sealed class OffersVisit : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 14, 9, 30, 0, TimeSpan.Zero);

    private readonly MainMenuVisit _visit;

    public OffersVisit(int matchesCompleted, Action<MainMenuSceneManager>? fill = null)
    {
        // The callback gets the menu because _visit is assigned only when this constructor call
        // returns. A fill action should therefore use its menu argument or the static instances,
        // not the properties that read _visit.
        _visit = new MainMenuVisit(menu =>
        {
            ThisProjectHelperFunctionsUtility.Clock = Clock;
            // The count decides what is on offer: the starter sale opens by itself at two matches,
            // and the monthly card is offered from three.
            for (var i = 0; i < matchesCompleted; i++)
            {
                PlayerDataBaseManager.Instance!.CompleteMatch();
            }

            // Subscribing here, before the menu is up, lets Starts include an offer that starts
            // during start-up.
            var listeners = GameManager.Instance!.GlobalListeners!;
            listeners.OnStartNewOfferListener.Subscribe(new Heard<OnStartNewOfferListenerData>(d => Starts.Add(d!.OfferType)));
            listeners.OnFinishOfferListener.Subscribe(new Heard<OnFinishOfferListenerData>(d => Finishes.Add(d!.OfferType)));
            listeners.OnClosePopupListener.Subscribe(new Heard<OnClosePopupListenerData>(_ => Closes++));
            fill?.Invoke(menu);
        });
    }

    public ManualClock Clock { get; } = new(Start);

    public List<OfferType> Starts { get; } = [];

    public List<OfferType> Finishes { get; } = [];

    public int Closes { get; private set; }

    public MainMenuVisit Visit => _visit;

    public Trailshot.Engine.Hosting.HeadlessHost Host => _visit.Game.Host;

    public PlayerDataBaseManager Record => PlayerDataBaseManager.Instance!;

    public SpecialOffersManager Offers => _visit.Menu.SpecialOffersManager!;

    public MonthlyCardManager Card => GameManager.Instance!.MonthlyCardManager!;

    /// <summary>
    /// Copies the result into an array, so it is a snapshot; call it again after a step.
    /// </summary>
    public T[] Live<T>()
        where T : Trailshot.Engine.Core.Component => [.. Host.Runtime.FindObjectsOfType<T>()];

    public void Dispose() => _visit.Dispose();

    private sealed class Heard<T>(Action<T?> heard) : IObserver<T>
        where T : IListenerData
    {
        public void ReceiveNotification(T? data) => heard(data);
    }
}
