using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Scripts.General.Advertise.Sdk;

/// <summary>
/// The rewarded-ads SDK of the desktop game. There is no ad network on a desktop, so it keeps the
/// SDK's shape (initialise, load, ready, show, and the callbacks of each) and shows a full-screen
/// placeholder with a countdown: it rewards when the countdown ends; closed early it is hidden
/// without a reward. Every callback comes on the main thread in a later frame, never inside the call.
/// Its timers run on real time, so a paused game does not hold them up.
/// </summary>
public static class RewardedAdsSdk
{
    private static readonly Dictionary<string, AdUnitState> Units = new(StringComparer.Ordinal);
    private static RewardedAdsSdkDriver? _driver;

    static RewardedAdsSdk() => StaticState.Register(() =>
    {
        Units.Clear();
        _driver = null;
        IsInitialized = false;
        Options = new RewardedAdsSdkOptions();
        Initialized = null;
        Loaded = null;
        LoadFailed = null;
        Displayed = null;
        Clicked = null;
        RevenuePaid = null;
        Hidden = null;
        DisplayFailed = null;
        RewardReceived = null;
    });

    public static event Action? Initialized;

    public static event Action<string>? Loaded;

    public static event Action<string, AdError>? LoadFailed;

    public static event Action<string>? Displayed;

    public static event Action<string>? Clicked;

    public static event Action<string>? RevenuePaid;

    public static event Action<string>? Hidden;

    public static event Action<string, AdError>? DisplayFailed;

    public static event Action<string>? RewardReceived;

    public static RewardedAdsSdkOptions Options { get; set; } = new();

    public static bool IsInitialized { get; private set; }

    /// <summary>Starts the SDK; <see cref="Initialized"/> reports the end (again on every call, so a late listener is answered too).</summary>
    public static void Initialize()
    {
        var driver = Driver();
        if (driver is null || !Options.AnswersInitialization)
        {
            return;
        }

        driver.After(Options.InitializationSeconds, () =>
        {
            IsInitialized = true;
            Raise(Initialized, nameof(Initialized));
        });
    }

    /// <summary>Loads an advertisement for the unit; a unit already loading, loaded or on screen is left as it is.</summary>
    public static void LoadRewardedAd(string adUnitId)
    {
        var driver = Driver();
        if (driver is null || !IsUsable(adUnitId) || StateOf(adUnitId) != AdUnitState.Empty)
        {
            return;
        }

        Units[adUnitId] = AdUnitState.Loading;
        driver.After(Options.LoadSeconds, () => FinishLoad(adUnitId));
    }

    public static bool IsRewardedAdReady(string adUnitId) => StateOf(adUnitId) == AdUnitState.Ready;

    /// <summary>Every ad unit the SDK has been asked to load, in order of its id, with its state.</summary>
    internal static IReadOnlyList<(string AdUnitId, AdUnitState State)> UnitStates =>
        [.. Units.OrderBy(unit => unit.Key, StringComparer.Ordinal).Select(unit => (unit.Key, unit.Value))];

    /// <summary>Shows the SDK's debugging screen over everything: whether it is up, and each ad unit with its state.</summary>
    public static void ShowMediationDebugger()
    {
        if (!Runtime.HasCurrent)
        {
            Logger.Error("[Ads] The ads SDK needs a running engine.");
            return;
        }

        MediationDebugger.Show(Runtime.Current);
    }

    /// <summary>Shows the unit's loaded advertisement; without one, reports <see cref="DisplayFailed"/>. No placement name or custom data is used.</summary>
    public static void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null)
    {
        var driver = Driver();
        if (driver is null || !IsUsable(adUnitId))
        {
            return;
        }

        if (StateOf(adUnitId) != AdUnitState.Ready)
        {
            driver.After(0f, () => Raise(DisplayFailed, adUnitId, new AdError(AdError.NotReady, "No advertisement is loaded for this unit."), nameof(DisplayFailed)));
            return;
        }

        Units[adUnitId] = AdUnitState.Showing;
        if (!RewardedAdPlaceholder.Show(adUnitId, Options.CountdownSeconds))
        {
            Units[adUnitId] = AdUnitState.Empty;
            driver.After(0f, () => Raise(DisplayFailed, adUnitId, new AdError(AdError.NoScreen, "The advertisement could not be put on screen."), nameof(DisplayFailed)));
        }
    }

    internal static void OnPlaceholderDisplayed(string adUnitId)
    {
        Raise(Displayed, adUnitId, nameof(Displayed));
        Raise(RevenuePaid, adUnitId, nameof(RevenuePaid));
    }

    internal static void OnPlaceholderClicked(string adUnitId) => Raise(Clicked, adUnitId, nameof(Clicked));

    /// <summary>The advertisement left the screen; a reward, when earned, is reported before it is hidden.</summary>
    internal static void OnPlaceholderFinished(string adUnitId, bool rewarded)
    {
        Units[adUnitId] = AdUnitState.Empty;
        if (rewarded)
        {
            Raise(RewardReceived, adUnitId, nameof(RewardReceived));
        }

        Raise(Hidden, adUnitId, nameof(Hidden));
    }

    private static void FinishLoad(string adUnitId)
    {
        if (StateOf(adUnitId) != AdUnitState.Loading)
        {
            return;
        }

        if (!IsInitialized || !Options.FillsLoads)
        {
            Units[adUnitId] = AdUnitState.Empty;
            var error = IsInitialized
                ? new AdError(AdError.NoFill, "No advertisement is available.")
                : new AdError(AdError.NotInitialized, "The ads SDK is not initialised.");
            Raise(LoadFailed, adUnitId, error, nameof(LoadFailed));
            return;
        }

        Units[adUnitId] = AdUnitState.Ready;
        Raise(Loaded, adUnitId, nameof(Loaded));
    }

    private static AdUnitState StateOf(string adUnitId) =>
        adUnitId is not null && Units.TryGetValue(adUnitId, out var state) ? state : AdUnitState.Empty;

    private static bool IsUsable(string adUnitId)
    {
        if (!string.IsNullOrEmpty(adUnitId))
        {
            return true;
        }

        Logger.Error("[Ads] An ad unit id is needed to load or show an advertisement.");
        return false;
    }

    /// <summary>The object that runs the SDK's timers in the current runtime, made on first use.</summary>
    private static RewardedAdsSdkDriver? Driver()
    {
        if (!Runtime.HasCurrent)
        {
            Logger.Error("[Ads] The ads SDK needs a running engine.");
            return null;
        }

        var runtime = Runtime.Current;
        if (_driver && _driver!.Runtime == runtime)
        {
            return _driver;
        }

        // Loads and advertisements the lost driver was running can never finish: start those units afresh.
        foreach (var unit in Units.Where(pair => pair.Value is AdUnitState.Loading or AdUnitState.Showing).Select(pair => pair.Key).ToList())
        {
            Units[unit] = AdUnitState.Empty;
        }

        var host = new SceneObject(nameof(RewardedAdsSdk));
        runtime.DontDestroyOnLoad(host);
        _driver = host.AddComponent<RewardedAdsSdkDriver>();
        return _driver;
    }

    // The SDK's callers are the game's own handlers: one that fails must not keep the others from hearing.
    private static void Raise(Action? handlers, string name)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            Guard(() => ((Action)handler)(), name);
        }
    }

    private static void Raise(Action<string>? handlers, string adUnitId, string name)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            Guard(() => ((Action<string>)handler)(adUnitId), name);
        }
    }

    private static void Raise(Action<string, AdError>? handlers, string adUnitId, AdError error, string name)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            Guard(() => ((Action<string, AdError>)handler)(adUnitId, error), name);
        }
    }

    private static void Guard(Action call, string name)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Logger.Error($"[Ads] A handler of {name} failed: {e}");
        }
    }
}
