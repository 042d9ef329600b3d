/*
 * Listens for the blocker's confirmation, asks it to check, and reports the step done when the
 * first confirmation comes. The handler detaches itself before reporting, and destruction detaches
 * it if no confirmation came.
 */
using Scripts.General.InternetConnection;

namespace Scripts.General.Initialization;

/// <summary>Holds start-up until the no-internet blocker first confirms a connection.</summary>
public sealed class InternetConnectionInitializationStep : InitializeStep
{
    public NoInternetBlockerManager? noInternetBlockerManager;

    public override void StartInitialization(GameInitialize gameInitialize)
    {
        base.StartInitialization(gameInitialize);
        if (!noInternetBlockerManager)
        {
            // A scene without a blocker cannot confirm anything; waiting for it would never end.
            Runtime.Log.Error("The internet step has no blocker to ask; going on without the check.");
            OnFinishInitialize();
            return;
        }

        var blocker = noInternetBlockerManager!;
        // Attached before the check is requested, so a confirmation raised during that call is not
        // missed.
        blocker.OnConfirmInternetConnection += OnConfirmed;
        blocker.showingNoInternetConnectionUI = false;
        blocker.CheckInternetConnectionAtEndOfLoad();
    }

    protected override void OnDestroy()
    {
        // Removing a handler that is no longer attached does nothing, so this also holds after a
        // confirmation.
        if (noInternetBlockerManager is { } blocker)
        {
            blocker.OnConfirmInternetConnection -= OnConfirmed;
        }
    }

    private void OnConfirmed()
    {
        noInternetBlockerManager!.OnConfirmInternetConnection -= OnConfirmed;
        OnFinishInitialize();
    }
}
