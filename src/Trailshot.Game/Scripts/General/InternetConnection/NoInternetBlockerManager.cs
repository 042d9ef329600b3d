using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Scripts.General.InternetConnection;

/// <summary>
/// Holds the player at a blocking popup while the device is offline. While no popup is shown it checks
/// again every few seconds of game time and confirms each connection it finds; once blocking, only the
/// popup's button checks, and a check that finds a connection removes the popup and confirms.
/// </summary>
public sealed class NoInternetBlockerManager : Component
{
    public Template<NoInternetBlockerUI>? noInternetConnectionPrefab;

    /// <summary>Seconds of game time between checks while not blocking.</summary>
    public float timeToCheckInternet = 5f;

    public NoInternetBlockerUI? noInternetConnectionUIObject;
    public bool showingNoInternetConnectionUI;

    private TimedRoutine? _recheck;

    // Kept, so a timed check allocates nothing on the main thread.
    private Action<bool, bool>? _onInformation;

    /// <summary>Raised on every check that finds a connection.</summary>
    public event Action? OnConfirmInternetConnection;

    public void Initialize()
    {
        showingNoInternetConnectionUI = false;
        CheckInternetConnectionAtEndOfLoad();
    }

    public void CheckInternetConnectionAtEndOfLoad()
    {
        CheckInternetConnection();
        StartRecheck();
    }

    /// <summary>Asks for the connection state; the answer arrives before this returns.</summary>
    public void CheckInternetConnection()
    {
        if (ConnectionManager() is not { } connection)
        {
            return;
        }

        InternetConnectionManager.OnGetInternetConnectionInformation += OnGetInternetInformation;
        connection.CheckInternetConnection();
        // Normally already gone (each answer unsubscribes); this keeps a missed answer from lingering.
        InternetConnectionManager.OnGetInternetConnectionInformation -= OnGetInternetInformation;
    }

    private InternetConnectionManager? ConnectionManager()
    {
        var connection = InternetConnectionManager.Instance;
        if (connection is null)
        {
            Runtime.Log.Error("[Internet] There is no internet connection manager to ask.");
        }

        return connection;
    }

    private void OnGetInternetInformation(bool hasInternet, bool usingData)
    {
        // The timed checks' own handler, when there is one, so that leaving makes no new delegate.
        InternetConnectionManager.OnGetInternetConnectionInformation -= _onInformation ?? OnGetInternetInformation;
        if (IsDestroyed)
        {
            return;
        }

        if (showingNoInternetConnectionUI)
        {
            if (!hasInternet)
            {
                return;
            }

            showingNoInternetConnectionUI = false;
            if (noInternetConnectionUIObject != null)
            {
                Runtime.Destroy(noInternetConnectionUIObject.SceneObject);
            }

            noInternetConnectionUIObject = null;
            StartRecheck();
            Confirm();
            return;
        }

        if (hasInternet)
        {
            Confirm();
            return;
        }

        ShowBlocker();
    }

    private void ShowBlocker()
    {
        if (noInternetConnectionUIObject != null)
        {
            // Still on screen from before: one popup is enough.
            showingNoInternetConnectionUI = true;
            return;
        }

        if (noInternetConnectionPrefab is null)
        {
            // Without a popup the player could never press "check again", so keep checking on the timer.
            Runtime.Log.Error("[Internet] No template for the no-internet popup; checking again on the timer instead.");
            return;
        }

        noInternetConnectionUIObject = noInternetConnectionPrefab.Instantiate(Transform);
        noInternetConnectionUIObject.CheckAgainButton?.OnClick.AddListener(CheckInternetConnection);
        showingNoInternetConnectionUI = true;
    }

    private void Confirm()
    {
        var listeners = OnConfirmInternetConnection;
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList().Cast<Action>())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Runtime.Log.Error($"[Internet] A listener of the connection confirmation failed: {e}");
            }
        }
    }

    /// <summary>One re-check routine at a time, or confirmations would double up.</summary>
    private void StartRecheck()
    {
        StopRoutine(_recheck);
        _recheck = StartRoutine(IE_CheckInternetConnection());
    }

    // The timed checks ask the system off the main thread; their answer comes back at the start of a later frame.
    private IEnumerator IE_CheckInternetConnection()
    {
        var wait = new WaitForSeconds(timeToCheckInternet);
        while (!showingNoInternetConnectionUI)
        {
            if (wait.Seconds != timeToCheckInternet)
            {
                wait = new WaitForSeconds(timeToCheckInternet);
            }

            yield return wait;
            CheckInternetConnectionInBackground();
        }
    }

    /// <summary>One timed check: asked off the main thread, answered at the start of a later frame.</summary>
    public void CheckInternetConnectionInBackground()
    {
        if (ConnectionManager() is { } connection)
        {
            _onInformation ??= OnGetInternetInformation;
            InternetConnectionManager.OnGetInternetConnectionInformation -= _onInformation;
            InternetConnectionManager.OnGetInternetConnectionInformation += _onInformation;
            connection.CheckInternetConnectionInBackground();
        }
    }
}
