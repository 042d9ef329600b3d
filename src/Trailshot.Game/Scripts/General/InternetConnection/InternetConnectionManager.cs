using KorvoPackage.Networking;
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

    /// <summary>
    /// Where a background check reads the network state: the thread pool unless set (tests run it in place).
    /// The answer always comes back through the main-thread dispatcher at the start of a later frame.
    /// </summary>
    public Action<IThreadPoolWorkItem>? backgroundRunner;

    private BackgroundRead? _backgroundRead;

    /// <summary>Raised by every check (within the call, or on the main thread when a background read is back): has a connection, is on mobile data.</summary>
    public static event Action<bool, bool>? OnGetInternetConnectionInformation;

    public bool HasInternetConnection => hasInternetConnection;

    public bool UsingData => usingData;

    public void CheckInternetConnection() => Report(ReadReachability());

    /// <summary>
    /// The same check with the system asked off the main thread, for the repeated checks: reading the
    /// network state stalls for milliseconds and allocates. Nothing happens while an earlier one is out.
    /// </summary>
    public void CheckInternetConnectionInBackground()
    {
        _backgroundRead ??= new BackgroundRead(this);
        if (_backgroundRead.Start(reachabilitySource, Runtime.Services?.Device))
        {
            (backgroundRunner ?? (item => ThreadPool.UnsafeQueueUserWorkItem(item, preferLocal: false)))(_backgroundRead);
        }
    }

    private void Report(InternetReachability reachability)
    {
        hasInternetConnection = reachability != InternetReachability.NotReachable;
        usingData = reachability == InternetReachability.ReachableViaCarrierDataNetwork;

        var listeners = OnGetInternetConnectionInformation;
        if (listeners is null)
        {
            return;
        }

        // One failing listener must not keep the answer from the others; the list is walked without copying it.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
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
        var reachability = Read(reachabilitySource, Runtime.Services?.Device, out var failure);
        LogFailure(failure);
        return reachability;
    }

    private void LogFailure(string? failure)
    {
        if (failure is not null)
        {
            Runtime.Log.Error($"[Internet] Reading the network state failed; counting the device as offline: {failure}");
        }
    }

    // Safe on any thread: it touches only what it is given.
    private static InternetReachability Read(Func<InternetReachability>? source, Device? device, out string? failure)
    {
        failure = null;
        if (source is not null)
        {
            try
            {
                return source();
            }
            catch (Exception e)
            {
                failure = e.Message;
                return InternetReachability.NotReachable;
            }
        }

        // Without device services there is nothing to ask; offline keeps online features waiting rather than failing.
        return device?.Reachability == NetworkReachability.ReachableViaLocalAreaNetwork
            ? InternetReachability.ReachableViaLocalAreaNetwork
            : InternetReachability.NotReachable;
    }

    /// <summary>One read of the network state off the main thread; made once and reused, so a check allocates nothing.</summary>
    private sealed class BackgroundRead : IThreadPoolWorkItem
    {
        private readonly InternetConnectionManager _owner;
        private readonly MainThreadDispatcher _dispatcher;
        private readonly Action _deliver;
        private Func<InternetReachability>? _source;
        private Device? _device;
        private InternetReachability _answer;
        private string? _failure;
        private int _running;

        public BackgroundRead(InternetConnectionManager owner)
        {
            _owner = owner;
            _dispatcher = owner.Runtime.Feature<MainThreadDispatcher>();
            _deliver = Deliver;
        }

        /// <summary>Takes what to read from; false while the last read has not come back.</summary>
        public bool Start(Func<InternetReachability>? source, Device? device)
        {
            if (Interlocked.Exchange(ref _running, 1) == 1)
            {
                return false;
            }

            (_source, _device) = (source, device);
            return true;
        }

        public void Execute()
        {
            _answer = Read(_source, _device, out _failure);
            _dispatcher.Post(_deliver);
        }

        private void Deliver()
        {
            Volatile.Write(ref _running, 0);
            if (_owner.IsDestroyed)
            {
                return;
            }

            _owner.LogFailure(_failure);
            _owner.Report(_answer);
        }
    }
}
