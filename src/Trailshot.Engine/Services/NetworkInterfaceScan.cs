using System.Runtime.InteropServices;

namespace Trailshot.Engine.Services;

/// <summary>
/// Whether a network interface other than loopback is up and running, read straight from the C
/// library's interface list: the framework's answer builds objects for every interface and address,
/// which the timed connection check would pay every few seconds. 64-bit Unix-likes only.
/// </summary>
internal static class NetworkInterfaceScan
{
    private const uint Up = 0x1;
    private const uint Loopback = 0x8;
    private const uint Running = 0x40;

    // struct ifaddrs opens with the next entry, the name and the flags, the same on Linux and the BSDs.
    private const int FlagsOffset = 16;

    /// <summary>Whether the interface list can be read here; elsewhere ask the framework.</summary>
    public static bool IsSupported { get; } =
        (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()) && Environment.Is64BitProcess;

    /// <summary>Null when the list could not be read.</summary>
    public static bool? AnyInterfaceUp()
    {
        nint list;
        try
        {
            if (!IsSupported || GetIfAddrs(out list) != 0)
            {
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        try
        {
            for (var entry = list; entry != 0; entry = Marshal.ReadIntPtr(entry))
            {
                var flags = (uint)Marshal.ReadInt32(entry, FlagsOffset);
                if ((flags & (Up | Running)) == (Up | Running) && (flags & Loopback) == 0)
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            FreeIfAddrs(list);
        }
    }

    [DllImport("libc", EntryPoint = "getifaddrs")]
    private static extern int GetIfAddrs(out nint list);

    [DllImport("libc", EntryPoint = "freeifaddrs")]
    private static extern void FreeIfAddrs(nint list);
}
