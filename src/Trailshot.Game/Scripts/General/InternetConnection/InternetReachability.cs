namespace Scripts.General.InternetConnection;

/// <summary>How the device reaches the network, as a phone tells it.</summary>
public enum InternetReachability
{
    NotReachable,

    /// <summary>Wi-Fi or a cable.</summary>
    ReachableViaLocalAreaNetwork,

    /// <summary>The carrier's mobile data.</summary>
    ReachableViaCarrierDataNetwork,
}
