using System.Net.NetworkInformation;
using Trailshot.Engine.Logging;

namespace Trailshot.Engine.Services;

/// <summary>
/// Facts about the machine the game runs on: a stable identifier, whether the network is up, and
/// haptics (which a desktop does not have).
/// </summary>
public sealed class Device
{
    public const string IdFileName = "device-id";

    /// <summary>
    /// Reads the identifier stored at <paramref name="idFilePath"/>, or creates and stores one. A
    /// damaged file gets a new identifier and a warning; if it cannot be written, the new one still
    /// serves this session.
    /// </summary>
    public Device(string idFilePath, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(idFilePath);
        ArgumentNullException.ThrowIfNull(log);
        IdFilePath = Path.GetFullPath(idFilePath);
        UniqueIdentifier = DeviceIdFile.ReadOrCreate(IdFilePath, log).ToString("D");
    }

    public string IdFilePath { get; }

    /// <summary>Created once per data folder and kept across runs, so it survives reinstalls that keep the data.</summary>
    public string UniqueIdentifier { get; }

    /// <summary>When set, <see cref="Reachability"/> reports this instead of asking the system (for tests and offline play-testing).</summary>
    public NetworkReachability? ReachabilityOverride { get; set; }

    /// <summary>Asked of the system on every read, since connections come and go while the game runs.</summary>
    public NetworkReachability Reachability => ReachabilityOverride ?? FromSystem();

    public static Device Open(DataFolder folder, Log log) => new(folder.FilePath(IdFileName), log);

    /// <summary>Haptic feedback. Desktops have none, so game code may call this freely and nothing happens.</summary>
    public void Vibrate()
    {
    }

    private static NetworkReachability FromSystem()
    {
        try
        {
            var available = NetworkInterfaceScan.AnyInterfaceUp() ?? NetworkInterface.GetIsNetworkAvailable();
            return available ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            // A system that cannot answer is treated as offline; online features then wait rather than fail.
            return NetworkReachability.NotReachable;
        }
    }
}
