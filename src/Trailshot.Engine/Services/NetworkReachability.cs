namespace Trailshot.Engine.Services;

/// <summary>
/// Whether the network can be reached. A desktop cannot tell a phone tether from a cable, so any
/// working connection counts as a local area network.
/// </summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaLocalAreaNetwork,
}
