using Trailshot.Engine.Core;
using Trailshot.Engine.Services;

namespace Scripts.General.InternetConnection;

/// <summary>
/// Reads whether the device is online (and whether over mobile data) from the operating system's
/// network state. It only asks the system; nothing is sent over the network.
/// </summary>
public sealed class InternetConnectionManager : PersistentSingleton<InternetConnectionManager>
{
    static InternetConnectionManager() => StaticState.Register(() => OnGetInternetConnectionInformation = null);

    public bool hasInternetConnection;
    public bool usingData;

    /// <summary>Where reachability comes from; the device's network state when not set (tests set their own).</summary>
    public Func<InternetReachability>? reachabilitySource;

    /// <summary>Raised by every check, within the call: has a connection, is on mobile data.</summary>
    public static event Action<bool, bool>? OnGetInternetConnectionInformation;

    public bool HasInternetConnection => hasInternetConnection;

    public bool UsingData => usingData;

    public void CheckInternetConnection()
    {
        var reachability = ReadReachability();
        hasInternetConnection = reachability != InternetReachability.NotReachable;
        usingData = reachability == InternetReachability.ReachableViaCarrierDataNetwork;

        var listeners = OnGetInternetConnectionInformation;
        if (listeners is null)
        {
            return;
        }

        // One failing listener must not keep the answer from the others.
        foreach (var listener in listeners.GetInvocationList().Cast<Action<bool, bool>>())
        {
            try
            {
                listener(hasInternetConnection, usingData);
            }
            catch (Exception e)
            {
                Runtime.Log.Error($"[Internet] A listener of the connection check failed: {e}");
            }
        }
    }

    protected override void Start() => CheckInternetConnection();

    private InternetReachability ReadReachability()
    {
        if (reachabilitySource is not null)
        {
            try
            {
                return reachabilitySource();
            }
            catch (Exception e)
            {
                Runtime.Log.Error($"[Internet] Reading the network state failed; counting the device as offline: {e.Message}");
                return InternetReachability.NotReachable;
            }
        }

        // Without device services there is nothing to ask; offline keeps online features waiting rather than failing.
        return Runtime.Services?.Device.Reachability == NetworkReachability.ReachableViaLocalAreaNetwork
            ? InternetReachability.ReachableViaLocalAreaNetwork
            : InternetReachability.NotReachable;
    }
}
