/*
 * Checks how Device keeps its identifier in a file and how it reports network reachability. An
 * xUnit class instance is built per test case, so the folder, sink and log start empty for each.
 * The identifier tests build several Device objects over one path, so that agreement between them
 * can only come from the file. The sink then shows whether reading that file caused a warning.
 */
using Trailshot.Engine.Logging;
using Trailshot.Engine.Services;

namespace Trailshot.Engine.Tests.Services;

public sealed class DeviceTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly CapturingLogSink _sink = new();
    private readonly Log _log = new();

    public DeviceTests() => _log.AddSink(_sink);

    private string IdPath => _temp.Combine(Device.IdFileName);

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_identifier_is_created_once_and_then_stays_the_same()
    {
        var first = new Device(IdPath, _log).UniqueIdentifier;
        var second = new Device(IdPath, _log).UniqueIdentifier;

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, second);
        Assert.NotEqual(first, new Device(_temp.Combine("other-id"), _log).UniqueIdentifier);
        Assert.Empty(_sink.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Replacing must also persist: the last assertion builds another Device, which would get a
    /// different identifier if the new one had stayed in memory.
    /// </summary>
    [Theory]
    [InlineData("not a guid")]
    [InlineData("")]
    [InlineData("00000000-0000-0000-0000-000000000000")]
    public void A_damaged_identifier_is_replaced_with_a_warning_and_the_new_one_sticks(string contents)
    {
        File.WriteAllText(IdPath, contents);

        var replaced = new Device(IdPath, _log).UniqueIdentifier;

        Assert.NotEqual(Guid.Empty, Guid.Parse(replaced));
        Assert.Contains(_sink.Messages(LogLevel.Warning), m => m.Contains(IdPath, StringComparison.Ordinal));
        Assert.Equal(replaced, new Device(IdPath, _log).UniqueIdentifier);
    }

    [Fact]
    public void A_stored_identifier_with_surrounding_whitespace_is_kept()
    {
        // Someone opening the file in an editor often adds a final newline.
        var stored = Guid.NewGuid().ToString("D");
        File.WriteAllText(IdPath, stored + "\r\n");

        Assert.Equal(stored, new Device(IdPath, _log).UniqueIdentifier);
        Assert.Empty(_sink.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Both values are forced because, whatever network the machine has, one of them contradicts
    /// the system's answer.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void The_reachability_override_wins_over_the_system(NetworkReachability forced)
    {
        var device = new Device(IdPath, _log) { ReachabilityOverride = forced };

        Assert.Equal(forced, device.Reachability);
        device.Vibrate(); // must be harmless on a desktop
    }

    [Fact]
    public void The_system_read_agrees_with_the_interface_list_and_allocates_nothing_once_warm()
    {
        // On a platform without the scan this returns early and counts as passed.
        if (!NetworkInterfaceScan.IsSupported)
        {
            return;
        }

        var device = new Device(IdPath, _log);
        // The first read absorbs one-time costs such as JIT compilation, so the second measures
        // only the steady state.
        _ = device.Reachability;
        // The counter covers the current thread alone, so tests running in parallel don't disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = device.Reachability;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The same rule over the framework's interface objects: an interface other than loopback that is up.
        var expected = System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces().Any(n =>
            n.NetworkInterfaceType != System.Net.NetworkInformation.NetworkInterfaceType.Loopback
            && n.OperationalStatus is System.Net.NetworkInformation.OperationalStatus.Up or System.Net.NetworkInformation.OperationalStatus.Unknown);
        // An interface whose status is Unknown counts as up here too.
        Assert.Equal(expected ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable, read);
        Assert.Equal(0, allocated);
    }
}
